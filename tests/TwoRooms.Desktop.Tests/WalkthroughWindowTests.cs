using TwoRooms.Desktop.Tests.Support;
using TwoRooms.Walkthroughs;

namespace TwoRooms.Desktop.Tests;

/// <summary>
/// The whole game in the real host's window, by real clicks under Xvfb: the title's new game, room
/// 1's walkthrough, room 2's, the ending and back to the title, with screenshots of the rooms' key
/// moments kept as artefacts (see <see cref="WindowWalk.Artefacts"/>).
/// </summary>
public sealed class WalkthroughWindowTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    // The title's and the ending's controls, in pixels of the game surface (content/scenes/Opening.yaml, Ending.yaml).
    private static readonly (int X, int Y) NewGame = (540, 1380), BackToTitle = (540, 1510);

    // With no ads to fill, every scene that asks for one says so once it has run half a second: the
    // title and the rooms for the interstitial, the rooms for the rewarded ad. These lines tell the
    // test that a scene is up, however slowly the machine draws.
    private const string TitleOrRoomUp = "loadInterstitialAd.OnAdFailedToLoad", RoomUp = "loadRewardAd.OnAdFailedToLoad";

    [WindowFact]
    public void Both_rooms_are_played_through_by_clicks_from_the_title_to_the_ending_and_back()
    {
        using var run = HostRun.Start(shared.Display, ["--window", "540x960", "--dev", "--ads", "none", "--frames", "200000"]);
        run.WaitForLine(TitleOrRoomUp);
        var walk = new WindowWalk(run, shared.Display, "Opening");

        walk.Click(NewGame);
        run.WaitForLine(RoomUp);
        Thread.Sleep(2000); // the room comes up out of white
        walk.EnterRoom("Room1", "Home1");
        walk.Play(Room1Walkthrough.Steps);

        run.WaitForLine(RoomUp, 2);
        walk.EnterRoom("Room2", "Home3");
        walk.Play(Room2Walkthrough.Steps);

        Thread.Sleep(5000); // the white, the ending's load and its fade
        walk.Click(BackToTitle);
        run.WaitForLine(TitleOrRoomUp, 4);
        walk.Click(NewGame);
        run.WaitForLine(RoomUp, 3);
        Assert.Equal(0, run.Quit());

        var store = File.ReadAllText(Path.Combine(run.DataDir, "prefs.json"));
        Assert.Contains("\"begin\": 1", store, StringComparison.Ordinal);
        Assert.DoesNotContain("MAGATAMA_DOOR", store, StringComparison.Ordinal);
        Assert.Equal(12, Directory.GetFiles(WindowWalk.Artefacts, "room*.png").Length);
    }
}
