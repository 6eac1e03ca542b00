/*
 * Runs Program.Main inside the test process with --help and checks the captured console text, and
 * that no data folder was made.
 */
namespace TwoRooms.Desktop.Tests;

public sealed class HelpTests
{
    [Fact]
    public void Help_says_where_the_save_and_the_log_are_and_ends_with_a_line_break()
    {
        // Console.Out belongs to the whole process, so it is put back even when the assertion
        // fails.
        var before = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        // The fresh name ensures the folder is absent beforehand.
        var folder = Path.Combine(Path.GetTempPath(), "tworooms-help-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(ExitCode.Ok, Program.Main(["--help", "--data-dir", folder]));
        }
        finally
        {
            Console.SetOut(before);
        }

        var text = output.ToString();
        Assert.Contains($"The save is {Path.Combine(folder, "prefs.json")}", text);
        Assert.Contains($"the log {Path.Combine(folder, "two-rooms.log")}", text);
        Assert.False(Directory.Exists(folder), "asking for help made the data folder");
        Assert.EndsWith(Environment.NewLine, text); // so the shell prompt starts on its own line
    }
}
