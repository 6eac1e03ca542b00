/*
 * Plays both walkthroughs through FocusPlayer, once by keyboard and once by gamepad, from the
 * title through both rooms and the ending to a second start. The host waits for each scene by name
 * before the next steps are played, and one log check at the end covers the whole run.
 */
using TwoRooms.Engine.Logging;
using TwoRooms.Game.Tests.Rooms;
using TwoRooms.Game.Tests.Story;
using TwoRooms.Walkthroughs;

namespace TwoRooms.Game.Tests.KeyPlay;

/// <summary>The whole game without a pointer: every step of both walkthroughs by focus moves and a tap.</summary>
public class PlayWithoutPointerTests
{
    [Theory]
    [InlineData(Controls.Keyboard)]
    [InlineData(Controls.Gamepad)]
    public void Both_rooms_are_played_from_the_title_to_the_ending_and_back(Controls controls)
    {
        using var folder = new StoreFolder();
        var host = StoryRun.Launch(folder.Open()).Step(2);
        var player = new FocusPlayer(host, controls);

        player.Tap("BeginText");
        host.Until("Room1").Step(10).Play(Room1Walkthrough.Steps, by: player);
        host.Until("Room2").Step(10).Play(Room2Walkthrough.Steps, by: player);
        host.Until("Ending").Step(StoryRun.Frames(1));
        player.Tap("BackTItle");
        host.Until("Opening").Step();
        player.Tap("BeginText");
        // The second start reaches the room with no Yes or No answered, so the title asks nothing
        // after a finished game.
        host.Until("Room1");

        Assert.Equal(1, host.Store.GetInt("begin"));
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
