namespace TwoRooms.Desktop.Tests;

public sealed class HelpTests
{
    [Fact]
    public void Help_ends_with_a_line_break_so_the_shell_prompt_starts_on_its_own_line()
    {
        var before = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            Assert.Equal(ExitCode.Ok, Program.Main(["--help"]));
        }
        finally
        {
            Console.SetOut(before);
        }

        Assert.EndsWith("exit 1 on any" + Environment.NewLine, output.ToString());
    }
}
