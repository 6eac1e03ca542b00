/*
 * Plays part of a walkthrough, starts a second host on the same store folder, and compares what
 * the two show. The folder is the link between them, so it must outlive both. The walkthrough
 * indices split the steps without a gap: playing "to" an index stops before that step, and playing
 * "from" it resumes there.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Walkthroughs;
using static TwoRooms.Walkthroughs.Move;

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
        // The cut is the first checkpoint at or after the given third. With 100 steps and two
        // thirds the search starts at 66.
        var cut = checkpoints.First(c => c >= steps.Length * thirds / 3);
        using var folder = new StoreFolder();
        // Room 2 needs the store that finishing room 1 leaves behind, so room 1 is played through
        // first.
        var first = room == 1 ? Rooms.NewGame(folder) : Rooms.ThroughRoom1(folder);
        first.Play(steps, to: cut);
        // Taken from the first host before the continue, as the state the second one has to match.
        var (bar, done) = (first.InBar(), DoneGimmicks(first));

        var host = Rooms.Continue(folder, scene);

        Assert.Equal(home, host.CurrentView());
        Assert.Equal(bar, host.InBar());
        Assert.Equal(done, DoneGimmicks(host));
        Assert.Empty(host.EffectsHeard());
        Assert.False(host.BlockerUp());
        host.Play(steps, from: cut).Until(next);
    }

    [Fact]
    public void A_continue_after_the_key_box_opened_shows_the_key_in_the_box_only_not_on_the_first_wall()
    {
        const string key = "uploads_files_179010_Worn_Key3";
        var steps = Room2Walkthrough.Steps;
        var take = Array.FindIndex(steps, m => m.Kind == MoveKind.Take && m.Item == ITEM.KEY_ITEM);
        using var folder = new StoreFolder();
        Rooms.ThroughRoom1(folder).Play(steps, to: take); // the box opened, the key lying in it

        var host = Rooms.Continue(folder, "Room2");

        Assert.Equal("Home3", host.CurrentView());
        // Drawing and tapping are checked separately, since a key could be hidden and still answer
        // taps, or the reverse.
        Assert.DoesNotContain(ResourcesFilePath.filePathDic[key], Drawn(host));
        Assert.DoesNotContain(key, host.TappableInViews());
        host.Play([Enter("Element3_1"), Enter("Element3_1_2")]);
        Assert.Contains(ResourcesFilePath.filePathDic[key], Drawn(host));
        Assert.Contains(key, host.TappableInViews());
        host.Play(steps, from: take).Until("Ending");
    }

    private static IEnumerable<string?> Drawn(HeadlessHost host) => new DrawList().Build(host.Runtime).Select(i => i.Picture?.Path);

    /// <summary>
    /// Follows the order of the enum, so the arrays of two hosts can be compared directly.
    /// </summary>
    private static GIMMICK[] DoneGimmicks(HeadlessHost host) => Enum.GetValues<GIMMICK>().Where(host.Gimmicks().GetAcquisition).ToArray();
}
