using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

public sealed class ValidateTests
{
    [Fact]
    public void The_built_content_passes_its_own_check()
    {
        using var run = HostRun.Start(display: null, ["--validate"]);

        Assert.Equal(0, run.WaitForExit());
        Assert.Matches(@"^ok: \d+ scenes, \d+ objects, \d+ pictures$", run.OutputLines[^1]);
    }
}
