/*
 * Starts the host in conditions or with arguments it has to refuse, and checks its exit code and
 * message. Code 2 stands for a request it cannot follow, code 3 for surroundings it cannot run in.
 * Each test goes through AssertFailure, which waits for the process to end and its output to
 * drain, so ErrorLines is complete for whatever is checked afterwards.
 */
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>A machine that cannot show the game gets one plain sentence and an exit code, never a stack trace.</summary>
public sealed class StartFailureTests
{
    [Fact]
    public void Without_a_display_the_host_says_so_and_exits_3()
    {
        using var run = HostRun.Start(display: null, ["--frames", "3"]);
        AssertFailure(run, 3, "no display");
    }

    [Fact]
    public void A_display_where_no_X_server_answers_is_named_and_exits_3()
    {
        var display = XDisplay.Unused();
        // A null display only removes DISPLAY; the environment is applied later and puts this one
        // in.
        using var run = HostRun.Start(display: null, ["--frames", "3"], new Dictionary<string, string> { ["DISPLAY"] = display });
        AssertFailure(run, 3, $"no X server answered at DISPLAY={display}");
    }

    [Fact]
    public void Developer_keys_are_listed_as_they_are_turned_on()
    {
        using var run = HostRun.Start(display: null, ["--dev", "--frames", "3"]);
        AssertFailure(run, 3, "no display");
        Assert.Contains(run.ErrorLines, l => l.StartsWith("Developer keys on: Z puts DICE_ITEM into the bar, X puts DOMONO_ITEM", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_refused_with_the_scenes_that_do()
    {
        // There is no display here either, so code 2 instead of 3 shows that the scene is checked
        // before a display is sought.
        using var run = HostRun.Start(display: null, ["--scene", "NoSuchScene"]);
        AssertFailure(run, 2, "there is no scene 'NoSuchScene'; the scenes are ");
        Assert.Contains(run.ErrorLines, l => l.Contains("Sample, ", StringComparison.Ordinal) && l.Contains("TestRoom", StringComparison.Ordinal));
    }

    [WindowFact(needsXvfb: true)]
    public void Without_OpenGL_the_host_says_so_and_exits_3()
    {
        // Declared before the run so that it is disposed after it: the host is gone before its X
        // server stops.
        using var display = XDisplay.StartXvfb("-extension", "GLX");
        using var run = HostRun.Start(display, ["--frames", "3"]);
        AssertFailure(run, 3, "no usable OpenGL");
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_and_exits_3()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The path leads through an existing file, so no directory can be created there.
            // HostRun.Start has already passed a --data-dir of its own, and this test depends on
            // the later one winning.
            using var run = HostRun.Start(display: null, ["--data-dir", Path.Combine(file, "data"), "--frames", "3"]);
            AssertFailure(run, 3, "the data folder cannot be made");
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// All rows run without a display, so a check made too late would give 3 instead of 2. The last
    /// three name screenshot targets that cannot be written as files, such as the run's own folder
    /// for ".".
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--window", "big")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--wat")]
    [InlineData("--window", "50000x50000")]
    [InlineData("--dev=false")]
    [InlineData("--frames", "3", "--screenshot", ".")]
    [InlineData("--frames", "3", "--screenshot", "/etc/hostname/shot.png")]
    [InlineData("--frames", "3", "--screenshot", "/proc/shot.png")]
    public void A_command_line_it_cannot_follow_exits_2(params string[] arguments)
    {
        using var run = HostRun.Start(display: null, arguments);
        AssertFailure(run, 2, "see --help");
    }

    private static void AssertFailure(HostRun run, int exitCode, string message)
    {
        Assert.Equal(exitCode, run.WaitForExit());
        // Single fails on none as well as on two, yet other log lines may surround the message
        // because only this prefix counts.
        var line = Assert.Single(run.ErrorLines, l => l.StartsWith("TwoRooms.Desktop: ", StringComparison.Ordinal));
        Assert.Contains(message, line);
        Assert.DoesNotContain(run.ErrorLines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }
}
