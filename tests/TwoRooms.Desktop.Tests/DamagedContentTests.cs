using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>A picture or sound file that is there but does not decode costs that picture or sound, never the run.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedContentTests(SharedDisplay shared)
{
    [WindowTheory]
    [InlineData("pictures/arrow.png", "garbage")]
    [InlineData("pictures/arrow.png", "truncated")]
    [InlineData("sounds/SE/SE1.wav", "garbage")]
    public void The_test_room_plays_on_with_one_line_naming_the_damaged_file(string file, string damage)
    {
        using var host = new HostCopy();
        var path = Path.Combine(host.Content, file);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage == "garbage" ? "not what it says"u8.ToArray() : bytes[..(bytes.Length / 3)]);

        using var run = HostRun.Start(shared.Display, ["--scene", "TestRoom", "--frames", "30"], host: host.Path);

        Assert.Equal(0, run.WaitForExit());
        Assert.Single(run.ErrorLines, l => l.StartsWith("[error] ", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        Assert.DoesNotContain(run.ErrorLines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.json")), "the run did not end as a player's would");
    }
}
