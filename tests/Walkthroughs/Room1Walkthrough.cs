using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using static TwoRooms.Walkthroughs.Move;

namespace TwoRooms.Walkthroughs;

/// <summary>Room 1's walkthrough of content/DESIGN.md, tap by tap, from its first frame to its exit.</summary>
internal static class Room1Walkthrough
{
    public static readonly Move[] Steps =
    [
        // The plate, its colours from the round window.
        Snap("room1-1-first-frame"),
        Enter("Element1_2"), Enter("Element1_2_1"),
        Dial("Sara", 0, 2), Dial("Sara", 1, 1), Dial("Sara", 2, 4), Dial("Sara", 3, 3),
        Done(GIMMICK.SARA), Snap("room1-2-plate-open"),
        Take("Dice0", ITEM.DICE_ITEM),
        Back("Element1_2"), Back("Home1"),
        // The dice box.
        Enter("Element1_3"), Enter("Element1_3_1"),
        Focus(ITEM.DICE_ITEM), Use("DiceCollider", GIMMICK.DICE), BarHolds(),
        Dial("Dice", 0, 3), Dial("Dice", 1, 1), Dial("Dice", 2, 4),
        Done(GIMMICK.DICE_BOX),
        Take("domino0", ITEM.DOMONO_ITEM),
        Back("Element1_3"), Back("Home1"),
        // The dominoes.
        TurnRight("Home2"), Enter("Element2_3"), Enter("Element2_3_2"),
        Focus(ITEM.DOMONO_ITEM), Use("DominoCollider", GIMMICK.DOMINO), BarHolds(),
        Enter("Element2_3_2_1"), Tap("DominoFallDownCollider"), Shows("Element2_3_2"), Done(GIMMICK.DOMINO_FALL_DOWN),
        Take("Domino_black0", ITEM.DOMINO_BLACK_ITEM),
        Back("Element2_3"), Back("Home2"),
        // The TV, its channel from the poster; the othello disc lies beside its panel.
        Enter("Element2_1"), Back("Home2"),
        Enter("Element2_4"), Enter("Element2_4_1"),
        Take("Othello2", ITEM.OTHERO_ITEM),
        Dial("TV", 0, 2), Dial("TV", 1, 7), Dial("TV", 2, 4),
        Shows("Element2_4"), Done(GIMMICK.TEREBI), Snap("room1-3-tv-on"),
        Back("Home2"), TurnLeft("Home1"),
        // The othello board, its pattern from the TV.
        Enter("Element1_2"), Enter("Element1_2_2"),
        Focus(ITEM.OTHERO_ITEM), Use("OtheroCollider", GIMMICK.OTHERO),
        Dial("Othero", 0, 1), Dial("Othero", 2, 1), Dial("Othero", 4, 1), Dial("Othero", 6, 1), Dial("Othero", 8, 1),
        Done(GIMMICK.OTHERO_BAR),
        Back("Element1_2"), Back("Home1"),
        // The clock takes the black domino.
        Enter("Element1_1"), Enter("Element1_1_2"),
        Focus(ITEM.DOMINO_BLACK_ITEM), Use("default2", GIMMICK.TAROTTO_SET), BarHolds(),
        Back("Element1_1"), Back("Home1"),
        // The bar box, its heights from the othello drawer's card.
        TurnRight("Home2"), Enter("Element2_4"), Enter("Element2_4_2"),
        Dial("Bar", 0, 2), Dial("Bar", 1, 4), Dial("Bar", 2, 1), Dial("Bar", 3, 3),
        Done(GIMMICK.BAR_BOX),
        Take("magatamaBlack0", ITEM.MAGATAMA_BLACK_ITEM),
        Back("Element2_4"), Back("Home2"),
        // The long box, its word from the clock.
        Enter("Element2_3"), Enter("Element2_3_1"),
        Dial("Barl", 0, 5), Dial("Barl", 1, 2), Dial("Barl", 2, 3), Dial("Barl", 3, 1),
        Shows("Element2_3_1_1"), Done(GIMMICK.BARL_BOX),
        Take("Crowbar_HIGHPOLY0", ITEM.BARL_ITEM),
        Back("Element2_3_1"), Back("Element2_3"), Back("Home2"), TurnLeft("Home1"),
        // The nail comes out with the crowbar.
        Enter("Element1_1"), Enter("Element1_1_3"),
        Focus(ITEM.BARL_ITEM), Take("Kugi0", ITEM.KUGI_ITEM),
        Back("Element1_1"), Back("Home1"),
        // The painting hangs on the nail.
        TurnRight("Home2"), Enter("Element2_2"),
        Focus(ITEM.KUGI_ITEM), Use("default3", GIMMICK.TAROTTO_CLEAR), Snap("room1-4-painting"),
        Back("Home2"), TurnLeft("Home1"),
        // The painted box: ring what differs from the painting.
        Enter("Element1_4"),
        Dial("Matigai", 0, 1), Dial("Matigai", 3, 1), Dial("Matigai", 4, 1),
        Shows("Element1_4_1"), Done(GIMMICK.MAGATAMA_BOX),
        Take("magatama30", ITEM.MAGATAMA_ITEM),
        Back("Element1_4"), Back("Home1"),
        // The door.
        Enter("Element1_1"), Enter("Element1_1_1"),
        Focus(ITEM.MAGATAMA_ITEM), Use("magatama50", GIMMICK.MAGATAMA_DOOR), Snap("room1-5-door"),
        Focus(ITEM.MAGATAMA_BLACK_ITEM), Use("magatamaBlackA0", GIMMICK.MAGATAMA_BLACK), SnapAtOnce("room1-6-door-open"),
    ];

    /// <summary>Places in the walkthrough where the player stands on Home1, where a continued game starts too.</summary>
    public static int[] Checkpoints => CheckpointsOf(Steps, "Home1");
}
