using TwoRooms.ContentBuild.Art;
using TwoRooms.ContentBuild.Audio;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.ContentBuild;

/// <summary>
/// Builds a game content folder (what the game finds as content/ beside it) from the repository's
/// content sources: every picture of the picture table and the extras, every sound, and copies of
/// the scene and template files.
/// </summary>
public sealed class ContentBuilder(string sourceFolder, string outputFolder)
{
    private static readonly string[] CopiedFolders = ["scenes", "templates"];

    public OutputFolder Output { get; } = new(outputFolder);

    public void Run()
    {
        var pictures = Task.Run(BuildPictures);
        var sounds = Task.Run(BuildSounds);
        foreach (var folder in CopiedFolders)
        {
            CopyYaml(folder);
        }

        Task.WaitAll(pictures, sounds);
        foreach (var folder in CopiedFolders.Append("pictures").Append("sounds"))
        {
            Output.Prune(folder);
        }
    }

    private void BuildPictures()
    {
        var art = DescriptionFile.Load<PlaceholderArt>(Path.Combine(sourceFolder, "art", "placeholders.yaml"));
        var jobs = PictureList.Build(art, ResourcesFilePath.filePathDic);
        using var typeface = Typefaces.Find(art.Font);
        var renderer = new PictureRenderer(art, jobs, typeface);
        Parallel.ForEach(jobs, job => Output.Write(job.OutputFile, renderer.Render(job)));
    }

    private void BuildSounds()
    {
        var book = DescriptionFile.Load<SoundBook>(Path.Combine(sourceFolder, "audio", "sounds.yaml"));
        Parallel.ForEach(book.Sounds, sound => Output.Write(
            $"sounds/{sound.Name}.wav",
            WaveFile.Encode(Synth.Render(sound, book.Instruments), Synth.SampleRate)));
    }

    private void CopyYaml(string folder)
    {
        var from = Path.Combine(sourceFolder, folder);
        if (!Directory.Exists(from))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(from, "*.yaml"))
        {
            Output.Write($"{folder}/{Path.GetFileName(file)}", File.ReadAllBytes(file));
        }
    }
}
