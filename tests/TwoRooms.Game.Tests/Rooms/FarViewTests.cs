/*
 * Plays moves headless into a puzzle's close-up, steps back out, and compares the pictures the
 * farther view draws with the state left behind. The moves come from the rooms' walkthroughs or
 * are written in the test, and Play itself fails when a move does not lead where it says. The
 * screen is read by building a DrawList from the running host, and the PlacementTable tells which
 * of its pictures follow a given dial, gimmick or item. Expected arrays are in drawing order, so a
 * changed order fails too. Every test opens its own StoreFolder, so no progress passes between
 * them.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Walkthroughs;
using static TwoRooms.Walkthroughs.Move;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>
/// Stepping back from a close-up never shows its old state: the farther views draw what the player
/// left there (the dice turned, the die placed, the box opened, the domino taken).
/// </summary>
public class FarViewTests
{
    private const string DevicesAt = @"Devices\Room1\";

    /// <summary>
    /// Read once and shared by the tests, which only query it. A placement's Names is the dial,
    /// gimmick or item it follows, and its Picture is the path matched against what is drawn.
    /// </summary>
    private static readonly PlacementTable Placements = PlacementTable.Read(TestRoom.ContentFolder);

    /// <summary>
    /// Checks both steps of the way back, the cabinet Element1_3 and the wall Home1, first with two
    /// dice and then with the third one placed.
    /// </summary>
    [Fact]
    public void The_cabinet_and_the_wall_show_the_faces_the_dice_were_turned_to()
    {
        using var folder = new StoreFolder();
        var host = AtTheDiceBox(folder);

        // A die starts at face 1 and one tap turns it to the next, so three taps leave dice0 at 4
        // and one tap leaves dice1 at 2. The third die is still in the bar, so no dice2 picture is
        // expected yet.
        host.Play([Dial("Dice", 0, 3), Dial("Dice", 1, 1), Back("Element1_3")]);
        Assert.Equal([@"Element1_3\dice0/4", @"Element1_3\dice1/2"], DiceDrawn(host));
        host.Play([Back("Home1")]);
        Assert.Equal([@"Home1\dice0/4", @"Home1\dice1/2"], DiceDrawn(host));

        // The item has to be focused before the tap on DiceCollider can use it up, and only then
        // is there a third die to turn: two taps bring it from 1 to 3. The first two dice are not
        // touched again, so their faces must survive leaving and coming back.
        host.Play([Enter("Element1_3"), Enter("Element1_3_1"), Focus(ITEM.DICE_ITEM), Use("DiceCollider", GIMMICK.DICE), Dial("Dice", 2, 2), Back("Element1_3")]);
        Assert.Equal([@"Element1_3\dice0/4", @"Element1_3\dice1/2", @"Element1_3\dice2/3"], DiceDrawn(host));
        host.Play([Back("Home1")]);
        Assert.Equal([@"Home1\dice0/4", @"Home1\dice1/2", @"Home1\dice2/3"], DiceDrawn(host));
    }

    /// <summary>
    /// Follows one box through three states on the wall: closed with its dice, open with the domino
    /// inside, and open but empty.
    /// </summary>
    [Fact]
    public void The_wall_shows_the_placed_die_then_the_opened_box_and_its_domino_until_it_is_taken()
    {
        using var folder = new StoreFolder();
        var host = AtTheDiceBox(folder);
        // These are full picture paths because Drawn does not cut off the room's folder as
        // DiceDrawn does.
        const string box = @"Devices\Room1\Home1\diceBox/done", domino = @"Devices\Room1\Home1\domino/there";

        // The die is placed but nothing is turned, so the three dice show face 1 and the box must
        // still be drawn closed.
        host.Play([Focus(ITEM.DICE_ITEM), Use("DiceCollider", GIMMICK.DICE), Back("Element1_3"), Back("Home1")]);
        Assert.Equal([@"Home1\dice0/1", @"Home1\dice1/1", @"Home1\dice2/1"], DiceDrawn(host));
        Assert.DoesNotContain(box, Drawn(host));

        // From 1, 1, 1 the taps give 4, 2, 5, which opens the box. Done taps nothing; it asserts
        // that the gimmick has been awarded, so a wrong combination fails here and not at the
        // pictures below.
        host.Play([Enter("Element1_3"), Enter("Element1_3_1"), Dial("Dice", 0, 3), Dial("Dice", 1, 1), Dial("Dice", 2, 4), Done(GIMMICK.DICE_BOX)]);
        host.Play([Back("Element1_3")]);
        Assert.Contains(@"Devices\Room1\Element1_3\domino/there", Drawn(host));
        host.Play([Back("Home1")]);
        // The dice pictures belong to the closed box, so they must go when the opened box is drawn
        // in their place.
        Assert.Empty(DiceDrawn(host));
        Assert.Contains(box, Drawn(host));
        Assert.Contains(domino, Drawn(host));

        // Taking the domino removes its picture from both views, while the box stays open on the
        // wall.
        host.Play([Enter("Element1_3"), Enter("Element1_3_1"), Take("domino0", ITEM.DOMONO_ITEM), Back("Element1_3")]);
        Assert.DoesNotContain(@"Devices\Room1\Element1_3\domino/there", Drawn(host));
        host.Play([Back("Home1")]);
        Assert.Contains(box, Drawn(host));
        Assert.DoesNotContain(domino, Drawn(host));
    }

    /// <summary>
    /// The plate has two looks from afar: four tinted cells while it is unsolved, and a single
    /// plate/done picture once it is.
    /// </summary>
    [Fact]
    public void The_cupboard_and_the_wall_show_the_plate_tinted_as_its_close_up_then_swung_aside()
    {
        using var folder = new StoreFolder();
        var host = Rooms.NewGame(folder);

        // Cells start at #FFFFFF and step through #C8453A, #3F6FB5, #E8C13A and #4E9A48. Two taps
        // on cell 0 therefore give TL #3F6FB5 and one tap on cell 1 gives TR #C8453A. Cells 2 and
        // 3 are BR and BL, so the order runs clockwise from the top left.
        host.Play([Enter("Element1_2"), Enter("Element1_2_1"), Dial("Sara", 0, 2), Dial("Sara", 1, 1), Back("Element1_2")]);
        Assert.Equal([(@"Element1_2\saraTL/TL", "#3F6FB5"), (@"Element1_2\saraTR/TR", "#C8453A"), (@"Element1_2\saraBR/BR", "#FFFFFF"), (@"Element1_2\saraBL/BL", "#FFFFFF")], TintsDrawn(host, "Sara"));
        host.Play([Back("Home1")]);
        Assert.Equal([(@"Home1\saraTL/TL", "#3F6FB5"), (@"Home1\saraTR/TR", "#C8453A"), (@"Home1\saraBR/BR", "#FFFFFF"), (@"Home1\saraBL/BL", "#FFFFFF")], TintsDrawn(host, "Sara"));
        Assert.DoesNotContain(@"Devices\Room1\Home1\plate/done", Drawn(host));

        // Four taps take BR to #4E9A48 and three take BL to #E8C13A, which completes the colours
        // begun above and solves the plate. The tinted cells must then give way to plate/done.
        host.Play([Enter("Element1_2"), Enter("Element1_2_1"), Dial("Sara", 2, 4), Dial("Sara", 3, 3), Done(GIMMICK.SARA), Back("Element1_2"), Back("Home1")]);
        Assert.Empty(TintsDrawn(host, "Sara"));
        Assert.Contains(@"Devices\Room1\Home1\plate/done", Drawn(host));
    }

    [Fact]
    public void The_kitchen_shelf_shows_the_blue_box_dials_tinted_as_its_lid()
    {
        using var folder = new StoreFolder();
        // The shelf is in room 2, which is reached here by playing room 1's whole walkthrough
        // first.
        var host = Rooms.ThroughRoom1(folder);

        // Only the first and last dials are turned, by one and four taps, so the two between them
        // must stay #FFFFFF. That shows a tint lands on its own cell and not on a neighbour's.
        host.Play([Enter("Element3_1"), Enter("Element3_1_2"), Dial("Key", 0, 1), Dial("Key", 3, 4), Back("Element3_1")]);

        Assert.Equal([(@"Element3_1\keyK0/K0", "#C8453A"), (@"Element3_1\keyK1/K1", "#FFFFFF"), (@"Element3_1\keyK2/K2", "#FFFFFF"), (@"Element3_1\keyK3/K3", "#4E9A48")], TintsDrawn(host, "Key"));
    }

    [Fact]
    public void The_door_wall_shows_the_clock_opened_by_the_black_domino()
    {
        const string clock = @"Devices\Room1\Element1_1\clock/done";
        var steps = Room1Walkthrough.Steps;
        // The step that opens the clock is found by its gimmick and not by a fixed number, so
        // steps added earlier in the walkthrough do not break the test.
        var opened = Array.FindIndex(steps, m => m.Kind == MoveKind.Use && m.Gimmick == GIMMICK.TAROTTO_SET);
        using var folder = new StoreFolder();
        // The end of a Play range is exclusive, so this stops with the step before the use still
        // unplayed, then backs out to see the clock closed.
        var host = Rooms.NewGame(folder).Play(steps, to: opened - 1).Play([Back("Element1_1")]);
        Assert.DoesNotContain(clock, Drawn(host));

        // Goes back into the close-up and takes up the walkthrough at the step held back. The
        // range covers four steps, from the one before the use to the second after it, by which
        // time the player stands in Element1_1 again.
        host.Play([Enter("Element1_1_2")]).Play(steps, from: opened - 1, to: opened + 3);

        Assert.Equal("Element1_1", host.CurrentView());
        Assert.Contains(clock, Drawn(host));
    }

    /// <summary>
    /// The room's walkthrough played through a move (its first one of that name), then a route of
    /// taps to a far view ("&lt;" back, "^" turn right, else a close-up entered), and the device
    /// pictures that view then draws of the places following those names (view\place/state), a
    /// picture drawn in a tint followed by it.
    /// </summary>
    public static TheoryData<string, string, string[], string[], string[]> Places => new()
    {
        { "Room1", "use on OtheroCollider (OTHERO)", ["<Element1_2", "<Home1"], ["OTHERO_BAR"], [] },
        { "Room1", "OTHERO_BAR done", ["<Element1_2", "<Home1"], ["OTHERO_BAR"], [@"Home1\otheroDrawer/done"] },
        { "Room1", "Enter Element2_2", ["<Home2"], ["TAROTTO_CLEAR"], [] },
        { "Room1", "use on default3 (TAROTTO_CLEAR)", ["<Home2"], ["TAROTTO_CLEAR"], [@"Home2\painting/done"] },
        { "Room1", "dial Sara[1] x1", ["<Element1_2", "<Home1", "Element1_1"], ["Sara"], [@"Element1_1\saraTL/TL #3F6FB5", @"Element1_1\saraTR/TR #C8453A", @"Element1_1\saraBR/BR", @"Element1_1\saraBL/BL"] },
        { "Room1", "SARA done", ["<Element1_2", "<Home1", "Element1_1"], ["Sara"], [] },
        { "Room1", "SARA done", ["<Element1_2", "<Home1", "Element1_1"], ["SARA", "TAROTTO_SET"], [@"Element1_1\plate/done"] },
        { "Room1", "Enter Element1_1_2", ["<Element1_1", "<Home1"], ["DICE_BOX", "SARA", "TAROTTO_SET"], [@"Home1\plate/done", @"Home1\diceBox/done"] },
        { "Room1", "use on default2 (TAROTTO_SET)", ["<Element1_1", "<Home1"], ["DICE_BOX", "SARA", "TAROTTO_SET"], [@"Home1\plate/done", @"Home1\diceBox/done", @"Home1\clock/done"] },
        { "Room1", "dial Matigai[0] x1", ["<Home1"], ["Matigai"], [@"Home1\matigaiSunRed/SunRed"] },
        { "Room1", "MAGATAMA_BOX done", ["<Element1_4", "<Home1"], ["Matigai"], [@"Home1\matigaiSunRed/SunRed", @"Home1\matigaiBirdRed/BirdRed", @"Home1\matigaiHouseRed/HouseRed"] },
        { "Room1", "Enter Element1_2", [], ["Othero"], [@"Element1_2\othero0/White", @"Element1_2\othero1/White", @"Element1_2\othero2/White", @"Element1_2\othero3/White", @"Element1_2\othero4/White", @"Element1_2\othero5/White", @"Element1_2\othero6/White", @"Element1_2\othero7/White"] },
        { "Room1", "use on OtheroCollider (OTHERO)", ["<Element1_2", "<Home1"], ["Othero"], [@"Home1\othero0/White", @"Home1\othero1/White", @"Home1\othero2/White", @"Home1\othero3/White", @"Home1\othero4/White", @"Home1\othero5/White", @"Home1\othero6/White", @"Home1\othero7/White", @"Home1\othero8/White"] },
        { "Room1", "dial Othero[0] x1", ["<Element1_2"], ["Othero"], [@"Element1_2\othero0/Black", @"Element1_2\othero1/White", @"Element1_2\othero2/White", @"Element1_2\othero3/White", @"Element1_2\othero4/White", @"Element1_2\othero5/White", @"Element1_2\othero6/White", @"Element1_2\othero7/White", @"Element1_2\othero8/White"] },
        { "Room1", "OTHERO_BAR done", ["<Element1_2", "<Home1"], ["Othero"], [@"Home1\othero0/Black", @"Home1\othero1/White", @"Home1\othero2/Black", @"Home1\othero3/White", @"Home1\othero4/Black", @"Home1\othero5/White", @"Home1\othero6/Black", @"Home1\othero7/White", @"Home1\othero8/Black"] },
        { "Room1", "Enter Element2_4", [], ["TV"], [@"Element2_4\channel0/0", @"Element2_4\channel1/0", @"Element2_4\channel2/0"] },
        { "Room1", "dial TV[0] x2", ["<Element2_4"], ["TV"], [@"Element2_4\channel0/2", @"Element2_4\channel1/0", @"Element2_4\channel2/0"] },
        { "Room1", "TEREBI done", [], ["TV"], [@"Element2_4\channel0/2", @"Element2_4\channel1/7", @"Element2_4\channel2/4"] },
        { "Room1", "Enter Element2_3", [], ["Barl"], [@"Element2_3\lock0/A", @"Element2_3\lock1/A", @"Element2_3\lock2/A", @"Element2_3\lock3/A"] },
        { "Room1", "dial Barl[0] x5", ["<Element2_3"], ["Barl"], [@"Element2_3\lock0/T", @"Element2_3\lock1/A", @"Element2_3\lock2/A", @"Element2_3\lock3/A"] },
        { "Room1", "dial Barl[2] x3", ["<Element2_3", "<Home2"], ["Barl"], [@"Home2\lock0/T", @"Home2\lock1/I", @"Home2\lock2/M", @"Home2\lock3/A"] },
        { "Room1", "BARL_BOX done", ["<Element2_3_1"], ["BARL_BOX", "Barl"], [@"Element2_3_1\lockWord/done"] },
        { "Room1", "BARL_BOX done", ["<Element2_3_1", "<Element2_3"], ["BARL_BOX", "Barl"], [] },
        { "Room1", "BARL_BOX done", ["<Element2_3_1", "<Element2_3", "<Home2"], ["BARL_BOX", "Barl"], [] },
        { "Room2", "FREEZER_DOOR done", [], ["ICE_ITEM"], [@"Home3\ice/there"] },
        { "Room2", "FREEZER_DOOR done", ["Element3_2"], ["ICE_ITEM"], [@"Element3_2\ice/there"] },
        { "Room2", "take ice0 (ICE_ITEM)", ["<Element3_2"], ["ICE_ITEM"], [] },
        { "Room2", "take ice0 (ICE_ITEM)", ["<Element3_2", "<Home3"], ["ICE_ITEM"], [] },
        { "Room2", "FREEZER_DOOR done", ["^Home4", "Element4_2"], ["Ches"], [@"Element4_2\ches/Up", @"Element4_2\ches2/Up", @"Element4_2\ches3/Up"] },
        { "Room2", "SAKURA done", ["<Home4", "Element4_2"], ["Ches"], [@"Element4_2\ches/Left", @"Element4_2\ches2/Right", @"Element4_2\ches3/Down", @"Element4_2\ches4/Right"] },
        { "Room2", "FREEZER_DOOR done", ["^Home4"], ["Ches"], [@"Home4\ches/Up", @"Home4\ches2/Up", @"Home4\ches3/Up"] },
        { "Room2", "SAKURA done", ["<Home4"], ["Ches"], [@"Home4\ches/Left", @"Home4\ches2/Right", @"Home4\ches3/Down", @"Home4\ches4/Right"] },
        { "Room2", "Enter Element5_3", ["<Home5"], ["SUISYO"], [] },
        { "Room2", "use on a (SUISYO)", ["<Home5"], ["SUISYO"], [@"Home5\drawer/done"] },
    };

    /// <summary>
    /// Each row of Places is a case of its own. For "dial Sara[1] x1" the walkthrough runs through
    /// that move, the route goes back twice and enters Element1_1, and the plate there must show TL
    /// in #3F6FB5, TR in #C8453A and the other two cells without a tint. An empty expected array
    /// means that no picture following the given names may be on screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_far_view_draws_what_its_close_ups_were_left_showing(string room, string after, string[] route, string[] follows, string[] drawn)
    {
        using var store = new StoreFolder();
        // Room 2's steps only work from where room 1 ends, so its rows play room 1 through first.
        var (host, steps) = room == "Room1" ? (Rooms.NewGame(store), Room1Walkthrough.Steps) : (Rooms.ThroughRoom1(store), Room2Walkthrough.Steps);
        // Moves are matched by their whole text, and the first match counts when a walkthrough
        // repeats one.
        var at = Array.FindIndex(steps, m => m.ToString() == after);
        // A move that is not found gives -1, and Play would then get an end of 0 and run no steps,
        // leaving the row to test a room only just begun.
        Assert.True(at >= 0, $"no move \"{after}\" in {room}'s walkthrough");

        // The first character of a leg picks the move and is cut from the view's name: "<Home1"
        // becomes Back("Home1") and "^Home4" becomes TurnRight("Home4"), while "Element1_1" is
        // entered as it stands.
        host.Play(steps, to: at + 1).Play(route.Select(leg => leg[0] switch
        {
            '<' => Back(leg[1..]),
            '^' => TurnRight(leg[1..]),
            _ => Enter(leg),
        }).ToArray());

        // Pictures following any of the row's names go into one set, so the result comes in
        // drawing order and not grouped by name.
        var following = Placements.Of(room).Where(p => follows.Contains(p.Names)).Select(p => p.Picture).ToHashSet();
        // The room's folder is cut from the path, so Devices\Room1\Home1\dice0/4 is compared as
        // Home1\dice0/4. A tint is added after a space unless it is white, which keeps untinted
        // pictures short in the rows.
        Assert.Equal(drawn, new DrawList().Build(host.Runtime).Where(i => i.Picture != null && following.Contains(i.Picture.Path))
            .Select(i => i.Picture!.Path[$@"Devices\{room}\".Length..] + (i.Color == Color.White ? "" : " " + i.Color.ToHex())));
    }

    [Fact]
    public void A_far_view_holds_its_dice_pictures_only_while_it_is_on_screen()
    {
        using var folder = new StoreFolder();
        var host = AtTheDiceBox(folder);
        host.Play([Dial("Dice", 0, 3), Back("Element1_3"), Back("Home1")]);
        // The list keeps the Picture objects themselves, since their release is checked after the
        // view that drew them has gone.
        var shown = new DrawList().Build(host.Runtime).Select(i => i.Picture).OfType<Picture>()
            .Where(p => p.Path.StartsWith(DevicesAt, StringComparison.Ordinal) && p.Path.Contains(@"\dice", StringComparison.Ordinal)).ToList();
        // Two dice are expected, as the third has not been placed. Without this count, the check
        // at the end would pass on an empty list.
        Assert.Equal(2, shown.Count);

        host.Play([Enter("Element1_3")]);

        Assert.All(shown, p => Assert.True(p.IsReleased, p.Path));
    }

    /// <summary>A new game played up to the dice box's close-up, the die in the bar.</summary>
    private static HeadlessHost AtTheDiceBox(StoreFolder folder)
    {
        var steps = Room1Walkthrough.Steps;
        // The range ends one past the Enter move so that the close-up itself is entered.
        var closeUp = Array.FindIndex(steps, m => m.Kind == MoveKind.Enter && m.Target == "Element1_3_1");
        return Rooms.NewGame(folder).Play(steps, to: closeUp + 1);
    }

    /// <summary>The far views' dice pictures on screen, by view, place and face, in drawing order.</summary>
    private static string[] DiceDrawn(HeadlessHost host) => TintsDrawn(host, "Dice").Select(d => d.Item1).ToArray();

    /// <summary>The device pictures on screen of the places following <paramref name="follows"/>, by view, place and state, with their tints, in drawing order.</summary>
    private static (string, string)[] TintsDrawn(HeadlessHost host, string follows)
    {
        // Placements are looked up for the room now active, so the same helper serves room 1 and
        // room 2.
        var room = host.Runtime.ActiveSceneName;
        var following = Placements.Of(room).Where(p => p.Names == follows).Select(p => p.Picture).ToHashSet();
        // Unlike the rows of Places, white is written out here as "#FFFFFF".
        return new DrawList().Build(host.Runtime).Where(i => i.Picture != null && following.Contains(i.Picture.Path))
            .Select(i => (i.Picture!.Path[$@"Devices\{room}\".Length..], i.Color.ToHex())).ToArray();
    }

    /// <summary>
    /// Full paths of whatever is on screen, whether or not it is a device picture. Items drawn
    /// without a picture give null, which OfType drops.
    /// </summary>
    private static IEnumerable<string> Drawn(HeadlessHost host) =>
        new DrawList().Build(host.Runtime).Select(i => i.Picture?.Path).OfType<string>();
}
