/*
 * Runs the Compress component in a headless host on a copy of one game picture and checks the ten
 * PNG files it writes. The host gets its working folder and image encoder before the component is
 * added, and a single step does all the work. Each output must decode to the original's pixels,
 * and sizes must not rise from one level to the next.
 */
using StbImageSharp;
using TwoRooms.Desktop.Imaging;
using TwoRooms.Desktop.Tests.Support;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Tools;

namespace TwoRooms.Desktop.Tests;

/// <summary>The compression trial through the host's own image encoder, headless.</summary>
public sealed class CompressTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, which Dispose
    /// deletes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tworooms-compress-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Compress_writes_ten_decodable_files_that_do_not_grow_with_the_level()
    {
        var picture = Path.Combine(HostRun.ContentFolder, "pictures", "HomeManager", "HomeAndElements", "Home1.png");
        File.Copy(picture, Path.Combine(folder, "view.png"));
        var host = new HeadlessHost(new YamlSceneSource(HostRun.ContentFolder, GameContent.Catalog()));
        host.Runtime.Application.DeveloperKeys = true;
        host.Runtime.Application.WorkingFolder = folder;
        host.Runtime.Images = new SkiaImageEncoder();
        var tool = new GameObject("Compress");
        tool.AddComponent(new Compress { path = "view.png" });
        host.Runtime.Add(tool);
        host.Step();

        // Compares the whole log, so any extra line, such as an error, fails the test.
        Assert.Equal(["Done"], host.LogTexts);
        var original = Decode(picture);
        var sizes = new List<long>();
        for (var level = 0; level <= 9; level++)
        {
            var file = Path.Combine(folder, $"{level}_out.png");
            var copy = Decode(file);
            Assert.Equal((original.Width, original.Height), (copy.Width, copy.Height));
            // Compares every byte of every pixel: the level may change the size, never the
            // picture.
            Assert.Equal(original.Data, copy.Data);
            sizes.Add(new FileInfo(file).Length);
        }

        Assert.True(sizes[0] > 2 * sizes[9], $"level 0 stores, level 9 compresses: {string.Join(", ", sizes)}");
        for (var level = 1; level <= 9; level++)
        {
            // Equal sizes pass, since neighbouring levels may compress alike.
            Assert.True(sizes[level] <= sizes[level - 1], $"level {level} is larger than level {level - 1}: {string.Join(", ", sizes)}");
        }
    }

    private static ImageResult Decode(string file)
    {
        using var stream = File.OpenRead(file);
        // Forcing four channels gives both pictures the same byte layout, whatever colour type
        // each PNG was stored with.
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
    }
}
