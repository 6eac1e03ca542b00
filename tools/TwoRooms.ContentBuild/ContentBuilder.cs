using System.Collections.Concurrent;
using System.Text;
using TwoRooms.ContentBuild.Art;
using TwoRooms.ContentBuild.Art.Illustration;
using TwoRooms.ContentBuild.Audio;
using TwoRooms.ContentBuild.Icons;
using TwoRooms.Engine.Audio;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.ContentBuild;

/// <summary>
/// Builds a game content folder (what the game finds as content/ beside it) from the repository's
/// content sources: every picture of the picture table and the extras (drawn from the view
/// descriptions where there is one, else a placeholder), the hotspot table, every sound, and
/// copies of the scene and template files. What the last build made from the same inputs is kept.
/// </summary>
public sealed class ContentBuilder(string sourceFolder, string outputFolder)
{
    private static readonly string[] CopiedFolders = ["scenes", "templates"];

    /// <summary>
    /// Raised whenever a change to the build's code alters what it makes from the same sources: the
    /// build keys its work on its sources and the data it reads, not on its own or the game's bytes,
    /// so that an edit of code that draws nothing redraws nothing. A raise forgotten shows in the
    /// content tests, whose fresh build then differs from the project's (2: the packed pictures' checksum).
    /// </summary>
    public const int DrawingVersion = 2;

    private readonly BuildRecord record = new(Path.GetFullPath(outputFolder), DataRead());

    public OutputFolder Output { get; } = new(outputFolder);

    /// <summary>Outputs this run made (drew, synthesised, copied) rather than kept from the last build.</summary>
    public int Made => record.Made;

    public void Run()
    {
        var sources = Directory.EnumerateFiles(sourceFolder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(sourceFolder, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Select(f => Path.Combine(sourceFolder, f));
        if (record.IsCurrent(Output, sources))
        {
            return;
        }

        var pictures = Task.Run(BuildPictures);
        var sounds = Task.Run(BuildSounds);
        var icons = Task.Run(BuildIcons);
        foreach (var folder in CopiedFolders)
        {
            CopyYaml(folder);
        }

        Task.WaitAll(pictures, sounds, icons);
        foreach (var folder in CopiedFolders.Append("pictures").Append("sounds").Append(IconFiles.Folder))
        {
            Output.Prune(folder);
        }

        record.Save();
    }

    /// <summary>Every picture to draw: the described ones, then placeholders for whatever they leave out.</summary>
    public static List<Drawing> Drawings(string sourceFolder, ArtBook book, Fonts fonts)
    {
        var drawings = book.Drawings(ResourcesFilePath.filePathDic, fonts).ToList();
        var described = new HashSet<string>(StringComparer.Ordinal);
        foreach (var drawing in drawings.Where(d => !described.Add(d.OutputFile)))
        {
            throw new ContentException($"{drawing.Sources[0]}: {drawing.OutputFile} is drawn twice (an overlay and a device place of one picture?)");
        }

        var placeholderFile = Path.Combine(sourceFolder, "art", "placeholders.yaml");
        var art = DescriptionFile.Load<PlaceholderArt>(placeholderFile);
        var jobs = PictureList.Build(art, ResourcesFilePath.filePathDic).Where(j => !described.Contains(j.OutputFile)).ToList();
        var renderer = new PictureRenderer(art, jobs, fonts.Bold);
        drawings.AddRange(jobs.Select(job => renderer.DrawingOf(job, [placeholderFile])));
        return drawings;
    }

    private void BuildPictures()
    {
        var book = ArtBook.Load(sourceFolder);
        using var fonts = Fonts.Find(book.Kit.Font);
        var drawings = Drawings(sourceFolder, book, fonts);

        // The largest first, so no view is left drawing alone at the end; each picture is packed as soon as it is drawn.
        var largestFirst = drawings.OrderByDescending(d => d.Width * d.Height).ThenBy(d => d.OutputFile, StringComparer.Ordinal).ToList();
        Parallel.ForEach(Partitioner.Create(largestFirst, loadBalance: true), MakePicture);
        record.Make(Output, HotspotTable.FileName, book.SourceFiles,
            () => Encoding.UTF8.GetBytes(DrawnHotspot.Header + string.Concat(book.Hotspots().Select(h => h.ToLine()))));
        record.Make(Output, PlacementTable.FileName, book.SourceFiles,
            () => Encoding.UTF8.GetBytes(PlacedState.Header + string.Concat(book.PlacedStates().Where(p => p.Follows != null).Select(p => p.ToLine(p.Follows!)))));
    }

    /// <summary>
    /// A picture's PNG, then its packed forms from the pixels the PNG holds: an opaque picture's
    /// straight from its drawing, another's from the PNG's bytes as written, decoded once for both.
    /// </summary>
    private void MakePicture(Drawing drawing)
    {
        var png = Path.Combine(Output.Root, drawing.OutputFile);
        byte[]? packed = null, half = null;
        RuntimePicture? decoded = null;
        RuntimePicture Decoded() => decoded ??= RuntimePicture.Decode(File.ReadAllBytes(png), png);
        try
        {
            record.Make(Output, drawing.OutputFile, drawing.Sources, () =>
            {
                using var bitmap = drawing.Render();
                var bytes = PictureFile.Encode(bitmap, drawing.Kind, drawing.OutputFile);
                var opaque = drawing.Kind == PictureKind.Opaque ? RuntimePicture.OpaquePixels(bitmap) : default;
                if (opaque.IsEmpty)
                {
                    decoded = RuntimePicture.Decode(bytes, png);
                }
                else
                {
                    packed = RuntimePicture.Pack(opaque, bitmap.Width, bitmap.Height);
                    half = bitmap.Width * bitmap.Height >= RuntimePicture.FewestPixels ? RuntimePicture.PackHalf(opaque, bitmap.Width, bitmap.Height) : null;
                }

                return bytes;
            });
            record.Make(Output, RuntimePicture.PackedFile(drawing.OutputFile), [png], () => packed ?? Decoded().Pack());
            if (RuntimePicture.HasHalfLevel(png))
            {
                record.Make(Output, RuntimePicture.HalfFile(drawing.OutputFile), [png], () => half ?? Decoded().PackHalf());
            }
        }
        finally
        {
            decoded?.Dispose();
        }
    }

    private void BuildSounds()
    {
        var file = Path.Combine(sourceFolder, "audio", "sounds.yaml");
        var book = DescriptionFile.Load<SoundBook>(file);
        // A loop is music: at a tenth of the size as an Opus loop; an effect is short and stays PCM.
        Parallel.ForEach(book.Sounds, sound => record.Make(Output, $"sounds/{sound.Name}{(sound.Loop ? OpusLoop.Extension : ".wav")}", [file],
            () => sound.Loop
                ? OpusLoop.Encode(WaveFile.Pcm(Synth.Render(sound, book.Instruments, OpusLoop.SampleRate)))
                : WaveFile.Encode(Synth.Render(sound, book.Instruments, Synth.EffectRate), Synth.EffectRate)));
    }

    /// <summary>The game's icon for the window and the release builds; drawn in code, so only a new tool redraws it.</summary>
    private void BuildIcons() =>
        Parallel.ForEach(IconFiles.All(), icon => record.Make(Output, icon.File, [], icon.Make));

    private void CopyYaml(string folder)
    {
        var from = Path.Combine(sourceFolder, folder);
        if (!Directory.Exists(from))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(from, "*.yaml"))
        {
            record.Make(Output, $"{folder}/{Path.GetFileName(file)}", [file], () => File.ReadAllBytes(file));
        }
    }

    /// <summary>What the outputs are made from besides the sources: the drawing's version and the picture table's rows, which name the pictures.</summary>
    private static IEnumerable<string> DataRead() =>
        ResourcesFilePath.filePathDic.OrderBy(row => row.Key, StringComparer.Ordinal).Select(row => $"{row.Key}={row.Value}")
            .Prepend($"drawing {DrawingVersion}");
}
