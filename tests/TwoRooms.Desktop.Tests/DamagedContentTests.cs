using System.Text.RegularExpressions;
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>
/// A picture or sound file that is there but cannot be used costs that picture or sound, never the
/// run: each place in the scene that names it gets one error line naming the file, which reaches
/// standard error even in a player's quiet run.
/// </summary>
public sealed class DamagedContentTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    public static TheoryData<string, string> Damages()
    {
        var data = new TheoryData<string, string> { { "sounds/SE/SE1.wav", "garbage" } };
        foreach (var kind in PictureDamage.Kinds)
        {
            data.Add("pictures/arrow.png", kind);
        }

        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Damages))]
    public void The_test_room_plays_on_with_one_line_naming_the_damaged_file(string file, string damage)
    {
        using var host = new HostCopy();
        var path = Path.Combine(host.Content, file);
        if (file.EndsWith(".png", StringComparison.Ordinal))
        {
            PictureDamage.Apply(path, damage);
        }
        else
        {
            File.WriteAllText(path, "not what it says");
        }

        using var run = HostRun.Start(shared.Display, ["--scene", "TestRoom", "--frames", "30"], host: host.Path, quiet: true);

        Assert.Equal(0, run.WaitForExit());
        var errors = run.ErrorLines;
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Matches($@"^\[error\] scenes/TestRoom\.yaml:\d+: .* cannot be read: {Regex.Escape(path)}: ", e));
        Assert.DoesNotContain(run.ErrorLines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.json")), "the run did not end as a player's would");
    }
}
