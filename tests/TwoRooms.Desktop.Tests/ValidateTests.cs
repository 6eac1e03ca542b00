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

    [Fact]
    public void Every_picture_that_would_not_show_is_reported_with_its_file()
    {
        using var host = new HostCopy();
        var damaged = Directory.GetFiles(Path.Combine(host.Content, "pictures"), "*.png", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Take(PictureDamage.Kinds.Length).ToList();
        foreach (var (file, kind) in damaged.Zip(PictureDamage.Kinds))
        {
            PictureDamage.Apply(file, kind);
        }

        using var run = HostRun.Start(display: null, ["--validate"], host: host.Path);

        Assert.Equal(1, run.WaitForExit());
        Assert.All(damaged, file => Assert.Contains(run.OutputLines, l => l.Contains(file, StringComparison.Ordinal)));
        Assert.StartsWith($"{damaged.Count} problems:", run.OutputLines[^1]);
    }
}
