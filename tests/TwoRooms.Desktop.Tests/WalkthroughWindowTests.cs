using TwoRooms.Desktop.Tests.Support;
using TwoRooms.Walkthroughs;

namespace TwoRooms.Desktop.Tests;

/// <summary>
/// The whole game in the real host's window, by real clicks under Xvfb: the title's new game, room
/// 1's walkthrough, room 2's, the ending and back to the title, with screenshots of the rooms' key
/// moments kept as artefacts (see <see cref="WindowWalk.Artefacts"/>).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WalkthroughWindowTests(SharedDisplay shared)
{
    // The title's and the ending's controls, in pixels of the game surface (content/scenes/Opening.yaml, Ending.yaml).
    private static readonly (int X, int Y) NewGame = (540, 1380), BackToTitle = (540, 1510);

    [WindowFact]
    public void Both_rooms_are_played_through_by_clicks_from_the_title_to_the_ending_and_back()
    {
        using var run = HostRun.Start(shared.Display, ["--window", "540x960", "--dev", "--ads", "none", "--frames", "200000"]);
        run.WaitForLine("First frame after");
        var walk = new WindowWalk(run, shared.Display, "Opening");
        Thread.Sleep(2500);

        walk.Click(NewGame);
        Thread.Sleep(4500);
        walk.EnterRoom("Room1", "Home1");
        walk.Play(Room1Walkthrough.Steps);

        run.WaitForLine("FREEZER_DOOR");
        Thread.Sleep(3000);
        walk.EnterRoom("Room2", "Home3");
        walk.Play(Room2Walkthrough.Steps);

        Thread.Sleep(4000);
        walk.Click(BackToTitle);
        Thread.Sleep(3000);
        walk.Click(NewGame);
        Thread.Sleep(4500);
        Assert.Equal(0, run.Quit());

        var store = File.ReadAllText(Path.Combine(run.DataDir, "prefs.json"));
        Assert.Contains("\"begin\": 1", store, StringComparison.Ordinal);
        Assert.DoesNotContain("MAGATAMA_DOOR", store, StringComparison.Ordinal);
        Assert.Equal(10, Directory.GetFiles(WindowWalk.Artefacts, "room*.png").Length);
    }
}
