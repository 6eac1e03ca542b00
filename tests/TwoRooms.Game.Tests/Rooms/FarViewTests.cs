using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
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
    private const string DiceAt = @"Puzzles\Dice\";

    [Fact]
    public void The_cabinet_and_the_wall_show_the_faces_the_dice_were_turned_to()
    {
        using var folder = new StoreFolder();
        var host = AtTheDiceBox(folder);

        host.Play([Dial("Dice", 0, 3), Dial("Dice", 1, 1), Back("Element1_3")]);
        Assert.Equal(["Element1_3/L4", "Element1_3/M2"], DiceDrawn(host));
        host.Play([Back("Home1")]);
        Assert.Equal(["Home1/L4", "Home1/M2"], DiceDrawn(host));

        host.Play([Enter("Element1_3"), Enter("Element1_3_1"), Focus(ITEM.DICE_ITEM), Use("DiceCollider", GIMMICK.DICE), Dial("Dice", 2, 2), Back("Element1_3")]);
        Assert.Equal(["Element1_3/L4", "Element1_3/M2", "Element1_3/P3"], DiceDrawn(host));
        host.Play([Back("Home1")]);
        Assert.Equal(["Home1/L4", "Home1/M2", "Home1/P3"], DiceDrawn(host));
    }

    [Fact]
    public void The_wall_shows_the_placed_die_then_the_opened_box_and_its_domino_until_it_is_taken()
    {
        using var folder = new StoreFolder();
        var host = AtTheDiceBox(folder);
        const string box = @"HomeManager\Gimmicks\Home1/DiceBox_top1", domino = @"HomeManager\Items\Home1/domino0";

        host.Play([Focus(ITEM.DICE_ITEM), Use("DiceCollider", GIMMICK.DICE), Back("Element1_3"), Back("Home1")]);
        Assert.Equal(["Home1/L1", "Home1/M1", "Home1/P1"], DiceDrawn(host));
        Assert.DoesNotContain(box, Drawn(host));

        host.Play([Enter("Element1_3"), Enter("Element1_3_1"), Dial("Dice", 0, 3), Dial("Dice", 1, 1), Dial("Dice", 2, 4), Done(GIMMICK.DICE_BOX)]);
        host.Play([Back("Element1_3")]);
        Assert.Contains(@"HomeManager\Items\Element1_3/domino0", Drawn(host));
        host.Play([Back("Home1")]);
        Assert.Empty(DiceDrawn(host));
        Assert.Contains(box, Drawn(host));
        Assert.Contains(domino, Drawn(host));

        host.Play([Enter("Element1_3"), Enter("Element1_3_1"), Take("domino0", ITEM.DOMONO_ITEM), Back("Element1_3")]);
        Assert.DoesNotContain(@"HomeManager\Items\Element1_3/domino0", Drawn(host));
        host.Play([Back("Home1")]);
        Assert.Contains(box, Drawn(host));
        Assert.DoesNotContain(domino, Drawn(host));
    }

    [Fact]
    public void The_cupboard_and_the_wall_show_the_plate_tinted_as_its_close_up_then_swung_aside()
    {
        using var folder = new StoreFolder();
        var host = Rooms.NewGame(folder);

        host.Play([Enter("Element1_2"), Enter("Element1_2_1"), Dial("Sara", 0, 2), Dial("Sara", 1, 1), Back("Element1_2")]);
        Assert.Equal([("Element1_2/TL", "#3F6FB5"), ("Element1_2/TR", "#C8453A"), ("Element1_2/BR", "#FFFFFF"), ("Element1_2/BL", "#FFFFFF")], TintsDrawn(host, @"Puzzles\Sara\"));
        host.Play([Back("Home1")]);
        Assert.Equal([("Home1/TL", "#3F6FB5"), ("Home1/TR", "#C8453A"), ("Home1/BR", "#FFFFFF"), ("Home1/BL", "#FFFFFF")], TintsDrawn(host, @"Puzzles\Sara\"));
        Assert.DoesNotContain(@"HomeManager\Gimmicks\Home1/default1", Drawn(host));

        host.Play([Enter("Element1_2"), Enter("Element1_2_1"), Dial("Sara", 2, 4), Dial("Sara", 3, 3), Done(GIMMICK.SARA), Back("Element1_2"), Back("Home1")]);
        Assert.Empty(TintsDrawn(host, @"Puzzles\Sara\"));
        Assert.Contains(@"HomeManager\Gimmicks\Home1/default1", Drawn(host));
    }

    [Fact]
    public void The_kitchen_shelf_shows_the_blue_box_dials_tinted_as_its_lid()
    {
        using var folder = new StoreFolder();
        var host = Rooms.ThroughRoom1(folder);

        host.Play([Enter("Element3_1"), Enter("Element3_1_2"), Dial("Key", 0, 1), Dial("Key", 3, 4), Back("Element3_1")]);

        Assert.Equal([("Element3_1/K0", "#C8453A"), ("Element3_1/K1", "#FFFFFF"), ("Element3_1/K2", "#FFFFFF"), ("Element3_1/K3", "#4E9A48")], TintsDrawn(host, @"Puzzles\Key\"));
    }

    [Fact]
    public void The_door_wall_shows_the_clock_opened_by_the_black_domino()
    {
        const string clock = @"HomeManager\Gimmicks\Element1_1/default2";
        var steps = Room1Walkthrough.Steps;
        var opened = Array.FindIndex(steps, m => m.Kind == MoveKind.Use && m.Gimmick == GIMMICK.TAROTTO_SET);
        using var folder = new StoreFolder();
        var host = Rooms.NewGame(folder).Play(steps, to: opened - 1).Play([Back("Element1_1")]);
        Assert.DoesNotContain(clock, Drawn(host));

        host.Play([Enter("Element1_1_2")]).Play(steps, from: opened - 1, to: opened + 3);

        Assert.Equal("Element1_1", host.CurrentView());
        Assert.Contains(clock, Drawn(host));
    }

    /// <summary>
    /// The room's walkthrough played through a move (its first one of that name), then a route of
    /// taps to a far view ("&lt;" back, "^" turn right, else a close-up entered), and the pictures
    /// that view then draws under a folder, a picture drawn in a tint followed by it.
    /// </summary>
    public static TheoryData<string, string, string[], string, string[]> Echoes => new()
    {
        { "Room1", "use on OtheroCollider (OTHERO)", ["<Element1_2", "<Home1"], @"HomeManager\Unlimited\Home1/", [] },
        { "Room1", "OTHERO_BAR done", ["<Element1_2", "<Home1"], @"HomeManager\Unlimited\Home1/", ["OtheroUnlimited2"] },
        { "Room1", "Enter Element2_2", ["<Home2"], @"HomeManager\Gimmicks\Home2/", [] },
        { "Room1", "use on default3 (TAROTTO_CLEAR)", ["<Home2"], @"HomeManager\Gimmicks\Home2/", ["default3"] },
        { "Room1", "dial Sara[1] x1", ["<Element1_2", "<Home1", "Element1_1"], @"Puzzles\Sara\Element1_1/", ["TL #3F6FB5", "TR #C8453A", "BR", "BL"] },
        { "Room1", "SARA done", ["<Element1_2", "<Home1", "Element1_1"], @"Puzzles\Sara\Element1_1/", [] },
        { "Room1", "SARA done", ["<Element1_2", "<Home1", "Element1_1"], @"HomeManager\Gimmicks\Element1_1/", ["default1"] },
        { "Room1", "Enter Element1_1_2", ["<Element1_1", "<Home1"], @"HomeManager\Gimmicks\Home1/", ["default1", "DiceBox_top1"] },
        { "Room1", "use on default2 (TAROTTO_SET)", ["<Element1_1", "<Home1"], @"HomeManager\Gimmicks\Home1/", ["default1", "DiceBox_top1", "default2"] },
        { "Room1", "dial Matigai[0] x1", ["<Home1"], @"Puzzles\Matigai\Home1/", ["SunRed"] },
        { "Room1", "MAGATAMA_BOX done", ["<Element1_4", "<Home1"], @"Puzzles\Matigai\Home1/", ["SunRed", "BirdRed", "HouseRed"] },
        { "Room1", "Enter Element1_2", [], @"Puzzles\Othero\Element1_2/", ["R0C0White", "R0C1White", "R0C2White", "R1C0White", "R1C1White", "R1C2White", "R2C0White", "R2C1White"] },
        { "Room1", "use on OtheroCollider (OTHERO)", ["<Element1_2", "<Home1"], @"Puzzles\Othero\Home1/", ["R0C0White", "R0C1White", "R0C2White", "R1C0White", "R1C1White", "R1C2White", "R2C0White", "R2C1White", "R2C2White"] },
        { "Room1", "dial Othero[0] x1", ["<Element1_2"], @"Puzzles\Othero\Element1_2/", ["R0C0Black", "R0C1White", "R0C2White", "R1C0White", "R1C1White", "R1C2White", "R2C0White", "R2C1White", "R2C2White"] },
        { "Room1", "OTHERO_BAR done", ["<Element1_2", "<Home1"], @"Puzzles\Othero\Home1/", ["R0C0Black", "R0C1White", "R0C2Black", "R1C0White", "R1C1Black", "R1C2White", "R2C0Black", "R2C1White", "R2C2Black"] },
        { "Room1", "Enter Element2_4", [], @"Puzzles\TV\Element2_4\", ["0/0", "1/0", "2/0"] },
        { "Room1", "dial TV[0] x2", ["<Element2_4"], @"Puzzles\TV\Element2_4\", ["0/2", "1/0", "2/0"] },
        { "Room1", "TEREBI done", [], @"Puzzles\TV\Element2_4\", ["0/2", "1/7", "2/4"] },
        { "Room1", "Enter Element2_3", [], @"Puzzles\Barl\Element2_3\", ["0/A", "1/A", "2/A", "3/A"] },
        { "Room1", "dial Barl[0] x5", ["<Element2_3"], @"Puzzles\Barl\Element2_3\", ["0/T", "1/A", "2/A", "3/A"] },
        { "Room1", "dial Barl[2] x3", ["<Element2_3", "<Home2"], @"Puzzles\Barl\Home2\", ["0/T", "1/I", "2/M", "3/A"] },
        { "Room1", "BARL_BOX done", ["<Element2_3_1"], @"Puzzles\Barl\", ["Element2_3_1/TIME"] },
        { "Room1", "BARL_BOX done", ["<Element2_3_1", "<Element2_3"], @"Puzzles\Barl\", [] },
        { "Room1", "BARL_BOX done", ["<Element2_3_1", "<Element2_3", "<Home2"], @"Puzzles\Barl\", [] },
        { "Room2", "FREEZER_DOOR done", [], @"HomeManager\Items\", ["Home3/ice0"] },
        { "Room2", "FREEZER_DOOR done", ["Element3_2"], @"HomeManager\Items\", ["Element3_2/ice0"] },
        { "Room2", "take ice0 (ICE_ITEM)", ["<Element3_2"], @"HomeManager\Items\", [] },
        { "Room2", "take ice0 (ICE_ITEM)", ["<Element3_2", "<Home3"], @"HomeManager\Items\", [] },
        { "Room2", "FREEZER_DOOR done", ["^Home4", "Element4_2"], @"Puzzles\Ches\Element4_2/", ["S0Up", "S1Up", "S2Up"] },
        { "Room2", "SAKURA done", ["<Home4", "Element4_2"], @"Puzzles\Ches\Element4_2/", ["S0Left", "S1Right", "S2Down", "S3Right"] },
        { "Room2", "FREEZER_DOOR done", ["^Home4"], @"Puzzles\Ches\Home4/", ["S0Up", "S1Up", "S2Up"] },
        { "Room2", "SAKURA done", ["<Home4"], @"Puzzles\Ches\Home4/", ["S0Left", "S1Right", "S2Down", "S3Right"] },
        { "Room2", "Enter Element5_3", ["<Home5"], @"HomeManager\Home5\Home5/", [] },
        { "Room2", "use on a (SUISYO)", ["<Home5"], @"HomeManager\Home5\Home5/", ["a"] },
    };

    [Theory]
    [MemberData(nameof(Echoes))]
    public void A_far_view_draws_what_its_close_ups_were_left_showing(string room, string after, string[] route, string folder, string[] drawn)
    {
        using var store = new StoreFolder();
        var (host, steps) = room == "Room1" ? (Rooms.NewGame(store), Room1Walkthrough.Steps) : (Rooms.ThroughRoom1(store), Room2Walkthrough.Steps);
        var at = Array.FindIndex(steps, m => m.ToString() == after);
        Assert.True(at >= 0, $"no move \"{after}\" in {room}'s walkthrough");

        host.Play(steps, to: at + 1).Play(route.Select(leg => leg[0] switch
        {
            '<' => Back(leg[1..]),
            '^' => TurnRight(leg[1..]),
            _ => Enter(leg),
        }).ToArray());

        Assert.Equal(drawn, new DrawList().Build(host.Runtime).Where(i => i.Picture?.Path.StartsWith(folder, StringComparison.Ordinal) == true)
            .Select(i => i.Picture!.Path[folder.Length..] + (i.Color == Color.White ? "" : " " + i.Color.ToHex())));
    }

    [Fact]
    public void A_far_view_holds_its_dice_pictures_only_while_it_is_on_screen()
    {
        using var folder = new StoreFolder();
        var host = AtTheDiceBox(folder);
        host.Play([Dial("Dice", 0, 3), Back("Element1_3"), Back("Home1")]);
        var shown = new DrawList().Build(host.Runtime).Select(i => i.Picture).OfType<Picture>()
            .Where(p => p.Path.StartsWith(DiceAt, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, shown.Count);

        host.Play([Enter("Element1_3")]);

        Assert.All(shown, p => Assert.True(p.IsReleased, p.Path));
    }

    /// <summary>A new game played up to the dice box's close-up, the die in the bar.</summary>
    private static HeadlessHost AtTheDiceBox(StoreFolder folder)
    {
        var steps = Room1Walkthrough.Steps;
        var closeUp = Array.FindIndex(steps, m => m.Kind == MoveKind.Enter && m.Target == "Element1_3_1");
        return Rooms.NewGame(folder).Play(steps, to: closeUp + 1);
    }

    /// <summary>The far views' dice pictures on screen, by view and face, in drawing order.</summary>
    private static string[] DiceDrawn(HeadlessHost host) =>
        Drawn(host).Where(p => p.StartsWith(DiceAt, StringComparison.Ordinal)).Select(p => p[DiceAt.Length..]).ToArray();

    /// <summary>The far views' pictures under <paramref name="folder"/> on screen with their tints, in drawing order.</summary>
    private static (string, string)[] TintsDrawn(HeadlessHost host, string folder) =>
        new DrawList().Build(host.Runtime).Where(i => i.Picture?.Path.StartsWith(folder, StringComparison.Ordinal) == true)
            .Select(i => (i.Picture!.Path[folder.Length..], i.Color.ToHex())).ToArray();

    private static IEnumerable<string> Drawn(HeadlessHost host) =>
        new DrawList().Build(host.Runtime).Select(i => i.Picture?.Path).OfType<string>();
}
