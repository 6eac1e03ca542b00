using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Walkthroughs;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>
/// A game quit in the middle of a room and continued from the title: everything passed comes back
/// silently, in place, and the rest of the walkthrough still finishes the room.
/// </summary>
public class ContinueTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    public void After_a_third_of_the_walkthrough_a_continue_restores_it_silently_and_the_rest_finishes_the_room(int room, int thirds)
    {
        var (steps, checkpoints, scene, home, next) = room == 1
            ? (Room1Walkthrough.Steps, Room1Walkthrough.Checkpoints, "Room1", "Home1", "Room2")
            : (Room2Walkthrough.Steps, Room2Walkthrough.Checkpoints, "Room2", "Home3", "Ending");
        var cut = checkpoints.First(c => c >= steps.Length * thirds / 3);
        using var folder = new StoreFolder();
        var first = room == 1 ? Rooms.NewGame(folder) : Rooms.ThroughRoom1(folder);
        first.Play(steps, to: cut);
        var (bar, done) = (first.InBar(), DoneGimmicks(first));

        var host = Rooms.Continue(folder, scene);

        Assert.Equal(home, host.CurrentView());
        Assert.Equal(bar, host.InBar());
        Assert.Equal(done, DoneGimmicks(host));
        Assert.Empty(host.EffectsHeard());
        Assert.False(host.BlockerUp());
        host.Play(steps, from: cut).Until(next);
    }

    private static GIMMICK[] DoneGimmicks(HeadlessHost host) => Enum.GetValues<GIMMICK>().Where(host.Gimmicks().GetAcquisition).ToArray();
}
