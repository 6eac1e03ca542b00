/*
 * Runs the host without a display and checks its exit code and what it prints about its content.
 * The built content must give 0, content with problems 1, and a missing content folder 3. Tests
 * that need broken content change it under a HostCopy first and then start the host from that
 * path, so the damage has to be done before HostRun.Start.
 */
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

public sealed class ValidateTests
{
    [Fact]
    public void The_built_content_passes_its_own_check()
    {
        using var run = HostRun.Start(display: null, ["--validate"]);

        Assert.Equal(0, run.WaitForExit());
        // The summary must be the last line; its counts may be any numbers, so adding content does
        // not break the test.
        Assert.Matches(@"^ok: \d+ scenes, \d+ objects, \d+ pictures$", run.OutputLines[^1]);
    }

    [Fact]
    public void Every_picture_that_would_not_show_is_reported_with_its_file()
    {
        using var host = new HostCopy();
        var damaged = PictureDamage.ApplyToFirst(Path.Combine(host.Content, "pictures"));

        // Declared after the copy, the run is disposed before it.
        using var run = HostRun.Start(display: null, ["--validate"], host: host.Path);

        Assert.Equal(1, run.WaitForExit());
        Assert.All(damaged, file => Assert.Contains(run.OutputLines, l => l.Contains(file, StringComparison.Ordinal)));
        // The total must equal the number of damaged pictures, so one extra problem reported
        // elsewhere fails the test too.
        Assert.StartsWith($"{damaged.Count} problems:", run.OutputLines[^1]);
    }

    /// <summary>
    /// Each row replaces one piece of text and names the message it must cause; an empty
    /// replacement removes the text. The match is exact, including indentation and line ends.
    /// </summary>
    [Theory]
    [InlineData("scenes/TestRoom.yaml", "      - type: ItemSave\n", "      - type: BoxCollider2D\n", "ItemManager: needs a scene object \"Save\" with a ItemSave")]
    [InlineData("templates/ItemScreen.yaml", "    - type: ItemScreen\n", "", "itemScreenTemplate names \"ItemScreen\", which has no ItemScreen")]
    [InlineData("scenes/PreLoad.yaml", "nextScene: Opening", "nextScene: Openin", "nextScene names the scene \"Openin\", which has no file")]
    public void A_scene_that_would_fail_in_play_fails_the_check(string file, string from, string to, string problem)
    {
        using var host = new HostCopy();
        var path = Path.Combine(host.Content, file);
        var text = File.ReadAllText(path);
        // Replace leaves the text unchanged when nothing matches, so this shows that a row has
        // gone out of date with the content, before the host is run.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));

        using var run = HostRun.Start(display: null, ["--validate"], host: host.Path);

        Assert.Equal(1, run.WaitForExit());
        Assert.Contains(run.OutputLines, l => l.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_damaged_picture_of_a_scenes_own_picture_set_is_reported()
    {
        using var host = new HostCopy();
        var damaged = PictureDamage.ApplyToFirst(Path.Combine(host.Content, "pictures", "TestRoom"));

        using var run = HostRun.Start(display: null, ["--validate"], host: host.Path);

        Assert.Equal(1, run.WaitForExit());
        // Only the file names are checked here, not the total.
        Assert.All(damaged, file => Assert.Contains(run.OutputLines, l => l.Contains(file, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both the check and a normal start in a scene must stop the same way.
    /// </summary>
    [Theory]
    [InlineData("--validate")]
    [InlineData("--scene", "TestRoom")]
    public void Without_a_content_folder_the_host_names_it_and_exits_3(params string[] arguments)
    {
        using var host = new HostCopy();
        Directory.Delete(host.Content, recursive: true);

        using var run = HostRun.Start(display: null, arguments, host: host.Path, quiet: true);

        Assert.Equal(3, run.WaitForExit());
        // Assert.Single also requires this to be the only error line.
        Assert.Equal($"TwoRooms.Desktop: the content folder is missing: there is no {host.Content}", Assert.Single(run.ErrorLines));
    }
}
