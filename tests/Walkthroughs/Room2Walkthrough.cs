using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using static TwoRooms.Walkthroughs.Move;

namespace TwoRooms.Walkthroughs;

/// <summary>Room 2's walkthrough of content/DESIGN.md, tap by tap, from its first frame to the exit key.</summary>
internal static class Room2Walkthrough
{
    public static readonly Move[] Steps =
    [
        // The recipe card, then the ice from the open freezer.
        Done(GIMMICK.FREEZER_DOOR), Snap("room2-1-first-frame"),
        Enter("Element3_1"), Enter("Element3_1_1"), Back("Element3_1"), Back("Home3"),
        Enter("Element3_2"), Enter("Element3_2_4"),
        Take("ice0", ITEM.ICE_ITEM),
        Back("Element3_2"), Back("Home3"), TurnRight("Home4"),
        // The magnifying glass on the desk; the stove melts the ice off the handle.
        Enter("Element4_2"), Take("musimegane31", ITEM.MUSIMEGANE), Back("Home4"),
        Enter("Element4_3"), Enter("Element4_3_1"),
        Tap("FireCollider"), Done(GIMMICK.FIRE), Snap("room2-2-fire"),
        Focus(ITEM.ICE_ITEM), Take("IceBarCollider", ITEM.ICE_BAR_ITEM, consumes: ITEM.ICE_ITEM), BarHolds(ITEM.MUSIMEGANE, ITEM.ICE_BAR_ITEM),
        Back("Element4_3"), Back("Home4"), TurnRight("Home5"),
        // The handle opens the drawer: the symbol card.
        Enter("Element5_3"), Focus(ITEM.ICE_BAR_ITEM), Use("a", GIMMICK.SUISYO), Snap("room2-3-drawer"), Back("Home5"),
        // The symbol box.
        TurnRight("Home3"), Enter("Element3_2"), Enter("Element3_2_3"), Enter("Element3_2_3_1"),
        Dial("Kigo", 3, 1), Dial("Kigo", 0, 1), Dial("Kigo", 1, 1), Dial("Kigo", 0, 1), Dial("Kigo", 2, 1),
        Shows("Element3_2_3_2"), Done(GIMMICK.KIGO),
        Back("Element3_2_3"), Back("Element3_2"), Back("Home3"), TurnRight("Home4"),
        // The chess box: the knight.
        Enter("Element4_2"), Enter("Element4_2_1"),
        Dial("ChasKigo", 0, 2), Dial("ChasKigo", 1, 4), Dial("ChasKigo", 2, 3), Dial("ChasKigo", 3, 1),
        Shows("Element4_2_1_1"), Done(GIMMICK.CHAS_BOX),
        Take("chess0", ITEM.CHES),
        Back("Element4_2_1"), Back("Element4_2"), Back("Home4"), TurnRight("Home5"),
        // The engraving, seen only with the glass.
        Focus(ITEM.MUSIMEGANE), Enter("Element5_2"), Back("Home5"), TurnLeft("Home4"),
        // The chess board: the knights face as engraved.
        Enter("Element4_2"), Enter("Element4_2_2"),
        Focus(ITEM.CHES), Place("ChesCollider"), BarHolds(ITEM.MUSIMEGANE),
        Dial("Ches", 0, 3), Dial("Ches", 1, 1), Dial("Ches", 2, 2), Dial("Ches", 3, 1),
        Shows("Element4_1"), Done(GIMMICK.SAKURA), Snap("room2-4-photos"),
        Back("Home4"), TurnLeft("Home3"),
        // The blossom box, its flowers from the photos.
        Enter("Element3_2"), Enter("Element3_2_2"),
        Dial("Sakura", 0, 2), Dial("Sakura", 1, 1), Dial("Sakura", 2, 3),
        Shows("Element3_2_2_1"), Done(GIMMICK.SAKURA_BOX),
        Back("Element3_2_2"), Back("Element3_2"),
        // The marble box: the toothpicks make a 5.
        Enter("Element3_2_1"),
        Dial("Tumayozi", 0, 1), Dial("Tumayozi", 2, 1), Dial("Tumayozi", 3, 1), Dial("Tumayozi", 5, 1), Dial("Tumayozi", 6, 1),
        Shows("Element3_2_1_1"), Done(GIMMICK.BIDAMA_BOX),
        Back("Element3_2_1"), Back("Element3_2"), Back("Home3"),
        // The blue box, its colours from the marbles: the key.
        Enter("Element3_1"), Enter("Element3_1_2"),
        Dial("Key", 0, 1), Dial("Key", 1, 3), Dial("Key", 2, 2), Dial("Key", 3, 4),
        Done(GIMMICK.KEY_BOX), Snap("room2-5-key"),
        Take("uploads_files_179010_Worn_Key3", ITEM.KEY_ITEM),
        Back("Element3_1"), Back("Home3"), TurnLeft("Home5"),
        // The exit.
        Enter("Element5_1"), Focus(ITEM.KEY_ITEM), Tap("KeyCollider"), SnapAtOnce("room2-6-door-open"),
    ];

    /// <summary>Places in the walkthrough where the player stands on Home3, where a continued game starts too.</summary>
    public static int[] Checkpoints => CheckpointsOf(Steps, "Home3");
}
