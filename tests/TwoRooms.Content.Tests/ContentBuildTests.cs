/*
 * Runs the content builder into temporary folders and checks its output and its counters. The
 * first two tests compare against the content already built for this project; the third works on a
 * private copy of the sources, because it edits one.
 */
using TwoRooms.ContentBuild;

namespace TwoRooms.Content.Tests;

/// <summary>The content build run again, beside what the project build made: same bytes, no needless writes.</summary>
public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("content-build-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void TwoBuildsIntoOneFolderAtOnceGiveTheSameBytesAsTheProjectBuild()
    {
        var output = Path.Combine(temp, "content");
        // Both builders write to the same folder at the same time; an exception in either one
        // comes out of Invoke and fails the test.
        Parallel.Invoke(
            () => new ContentBuilder(BuiltContent.Sources, output).Run(),
            () => new ContentBuilder(BuiltContent.Sources, output).Run());

        var built = BuiltContent.Files(BuiltContent.Folder);
        var again = BuiltContent.Files(output);
        // Equal key sets come first, since the next step looks up each key of one table in the
        // other.
        Assert.Equal(built.Keys, again.Keys);
        var differing = built.Keys.Where(key => !File.ReadAllBytes(built[key]).AsSpan().SequenceEqual(File.ReadAllBytes(again[key])));
        Assert.Empty(differing);
    }

    [Fact]
    public void ABuildOverCurrentOutputRewritesNothingAndRemovesWhatIsNoLongerMade()
    {
        var output = Path.Combine(temp, "content");
        // Files leaves out the build stamp and record, so the builder meets finished output
        // without either of them.
        foreach (var (relative, file) in BuiltContent.Files(BuiltContent.Folder))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(output, relative))!);
            File.Copy(file, Path.Combine(output, relative));
        }

        var stray = Path.Combine(output, "pictures", "HomeManager", "Taken_out.png");
        File.WriteAllBytes(stray, [1, 2, 3]);
        // The stray is left out because the build deletes it, and its time could not be compared
        // afterwards.
        var before = BuiltContent.Files(output).Values.Where(f => f != stray).ToDictionary(f => f, File.GetLastWriteTimeUtc);

        var builder = new ContentBuilder(BuiltContent.Sources, output);
        builder.Run();

        Assert.False(File.Exists(stray));
        // The one change counted is the removal of the stray.
        Assert.Equal(1, builder.Output.Changed);
        Assert.All(before, entry => Assert.Equal(entry.Value, File.GetLastWriteTimeUtc(entry.Key)));
    }

    [Fact]
    public void A_build_with_nothing_changed_makes_nothing_and_a_changed_view_redraws_only_its_own_pictures()
    {
        var sources = BuiltContent.CopySources(Path.Combine(temp, "sources"));

        var output = Path.Combine(temp, "content");
        new ContentBuilder(sources, output).Run();
        // A second builder is used so that the counts read below belong to the second run alone.
        var again = new ContentBuilder(sources, output);
        again.Run();
        Assert.Equal((0, 0), (again.Made, again.Output.Changed));

        // The screwdriver on the floor moves: the wall's picture, its two overlays, the moved one's
        // packed form, the hotspot table and the table of device places are made again; only the
        // moved overlay and its packed form change.
        var wall = Path.Combine(sources, "art", "TestRoom", "Home1.yaml");
        // Replace does nothing when the text is absent, so if this position changes in the source,
        // the counts below fail with nothing made.
        File.WriteAllText(wall, File.ReadAllText(wall).Replace("at: [570, 1620]", "at: [580, 1620]"));
        var moved = new ContentBuilder(sources, output);
        moved.Run();
        Assert.Equal(6, moved.Made);
        Assert.Equal(2, moved.Output.Changed);
    }
}
