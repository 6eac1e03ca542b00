/*
 * Plays both rooms in one run and looks at the draw list at the moment each is finished. The first
 * room is stopped just before its last piece, to show that its door is not yet ajar.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Walkthroughs;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>A room is seen done: its door stands ajar, light behind it, as the white begins to come up.</summary>
public class DoorTests
{
    [Fact]
    public void Each_rooms_door_stands_ajar_once_its_last_piece_is_in_as_the_white_begins()
    {
        using var folder = new StoreFolder();
        var room1 = Room1Walkthrough.Steps;
        // The use of this piece is the step that finishes room 1; playing up to its index leaves
        // it undone.
        var lastPiece = Array.FindIndex(room1, m => m.Kind == MoveKind.Use && m.Gimmick == GIMMICK.MAGATAMA_BLACK);
        var host = Rooms.NewGame(folder).Play(room1, to: lastPiece);
        Assert.DoesNotContain(@"Devices\Room1\Element1_1_1\door/ajar", Drawn(host));

        host.Play(room1, from: lastPiece);
        AjarAsTheWhiteBegins(host, @"Devices\Room1\Element1_1_1\door/ajar");

        host.Until("Room2").Step(10).Play(Room2Walkthrough.Steps);
        AjarAsTheWhiteBegins(host, @"Devices\Room2\Element5_1\door/ajar");
    }

    private static void AjarAsTheWhiteBegins(HeadlessHost host, string door)
    {
        Assert.Contains(door, Drawn(host));
        var white = host.Find("white").GetComponent<SpriteRenderer>()!;
        // Above 0 the fade has begun, and below 0.25 the door behind it can still be seen.
        Assert.True(white.Enabled && white.Color.A is > 0 and < 0.25f, $"the white stands at {white.Color.A}");
    }

    private static IEnumerable<string> Drawn(HeadlessHost host) =>
        new DrawList().Build(host.Runtime).Select(i => i.Picture?.Path).OfType<string>();
}
