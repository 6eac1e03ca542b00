using TwoRooms.Walkthroughs;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>Room 2 played as its walkthrough, headless, after room 1's.</summary>
public class Room2WalkthroughTests
{
    [Fact]
    public void The_walkthrough_after_room_1_leaves_room_2_for_the_ending()
    {
        using var folder = new StoreFolder();

        Rooms.ThroughRoom1(folder).Play(Room2Walkthrough.Steps).Until("Ending");
    }
}
