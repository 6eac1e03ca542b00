using TwoRooms.Walkthroughs;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>Room 1 played as its walkthrough, headless, from the title's new game.</summary>
public class Room1WalkthroughTests
{
    [Fact]
    public void The_walkthrough_leaves_room_1_for_room_2_and_a_continue_then_forwards_there_at_once()
    {
        using var folder = new StoreFolder();
        Rooms.NewGame(folder).Play(Room1Walkthrough.Steps).Until("Room2");

        var again = Rooms.Continue(folder, "Room2");

        Assert.Equal("Home3", again.CurrentView());
        Assert.Empty(again.InBar());
    }
}
