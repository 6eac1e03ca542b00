/*
 * Maps a flat set of picture names to resource paths, so a caller needs only the name and never
 * the folder. Build fills one dictionary, sending the foldered pictures through AddFolder and
 * adding the top-level resources itself, and the finished table is exposed through a read-only
 * view. PictureRowCheck tests its keys against the object names in a scene, so renaming a key here
 * also means renaming the objects that show it.
 */
namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// The picture table: every picture the rooms show, by name, with its resource path. A path
/// names a folder with backslashes, then a slash before the picture's own name, and no
/// extension; the resource loader receives it exactly so. Built once, on first use.
/// </summary>
public static class ResourcesFilePath
{
    /// <summary>
    /// Build runs inside the type's initialization, so an exception there reaches the first user as
    /// a TypeInitializationException, and the table stays unusable for the rest of the process.
    /// Indexing a name that has no row throws; ContainsKey or TryGetValue tests for one first.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> filePathDic = Build().AsReadOnly();

    private static Dictionary<string, string> Build()
    {
        // Keys match by exact case: "Home1" is found, "home1" is not.
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        // The first row becomes the key "Element1_1" with the path
        // HomeManager\HomeAndElements/Element1_1. The verbatim string keeps the backslash as a
        // single character.
        AddFolder(table, @"HomeManager\HomeAndElements",
            "Element1_1", "Element1_1_1", "Element1_1_2", "Element1_1_3",
            "Element1_2", "Element1_2_1", "Element1_2_2", "Element1_3",
            "Element1_3_1", "Element1_4", "Element1_4_1", "Element2_1",
            "Element2_2", "Element2_3", "Element2_3_1", "Element2_3_1_1",
            "Element2_3_2", "Element2_3_2_1", "Element2_4", "Element2_4_1",
            "Element2_4_2", "Element3_1", "Element3_1_1", "Element3_1_2",
            "Element3_1_2_1", "Element3_2", "Element3_2_1", "Element3_2_1_1",
            "Element3_2_2", "Element3_2_2_1", "Element3_2_3", "Element3_2_3_1",
            "Element3_2_3_2", "Element3_2_4", "Element4_1", "Element4_2",
            "Element4_2_1", "Element4_2_1_1", "Element4_2_2", "Element4_3",
            "Element4_3_1", "Element5_1", "Element5_2", "Element5_3",
            "Home1", "Home2", "Home3", "Home4",
            "Home5");
        // The trailing digits belong to the name, so each numbered picture needs its own row;
        // asking for "Kugi" finds nothing.
        AddFolder(table, @"HomeManager\Items\B",
            "chess0", "chess1", "chess2", "chess3",
            "Crowbar_HIGHPOLY0", "Crowbar_HIGHPOLY1", "Crowbar_HIGHPOLY2", "Crowbar_HIGHPOLY3",
            "Dice0", "Domino_black0", "Domino_black1", "domino0",
            "ice0", "Kugi0", "Kugi1", "Kugi2",
            "magatama30", "magatamaBlack0", "magatamaBlack1", "magatamaBlack2",
            "musimegane30", "musimegane31", "musimegane32", "musimegane33",
            "Othello0", "Othello1", "Othello2", "uploads_files_179010_Worn_Key0",
            "uploads_files_179010_Worn_Key1", "uploads_files_179010_Worn_Key2", "uploads_files_179010_Worn_Key3");
        // Keys are shared with the other folders, so close names must stay distinct:
        // "magatamaBlackA0" here, "magatamaBlack0" among the items.
        AddFolder(table, @"HomeManager\Gimmicks\B",
            "alphabetBox_top0", "alphabetBox_top1", "alphabetBox_top2", "alphabetBox_top3",
            "barBox_top0", "barBox_top1", "barBox_top2", "BarlBox_top20",
            "BarlBox_top21", "BarlBox_top22", "BarlBox_top23", "bidamaBox_top0",
            "bidamaBox_top1", "bidamaBox_top2", "bidamaBox_top3", "bidamaBox_topBlue0",
            "bidamaBox_topBlue1", "bidamaBox_topBlue2", "bidamaBox_topBlue3", "Cabinet1_Door0",
            "default0", "default1", "default2", "default3",
            "Dice20", "DiceBox_top0", "DiceBox_top1", "Domino_red0",
            "Domino_red1", "Domino_red2", "Domino_red3", "Fires0",
            "Fires1", "Fires2", "KigouButtonBox_top0", "KigouButtonBox_top1",
            "KigouButtonBox_top2", "KigouButtonBox_top3", "magatama50", "magatama51",
            "magatama52", "magatamaBlackA0", "magatamaBlackA1", "magatamaBlackA2",
            "MatigaisagashiBox2_top20", "MatigaisagashiBox2_top21", "MatigaisagashiBox2_top22", "OthelloGim0",
            "sakuraBox_top0", "sakuraBox_top1", "sakuraBox_top2", "sakuraBox_top3",
            "SakuraPhotos0", "SakuraPhotos1", "SakuraPhotos2", "SakuraPhotos3",
            "Terebi0", "Terebi1");
        AddFolder(table, @"HomeManager\Unlimited",
            "dominoElement2_3", "dominoElement2_3_2", "dominoHome1", "FreezeUnlimited",
            "OtheroUnlimited", "OtheroUnlimited2");
        AddFolder(table, @"HomeManager\Home5\Element5_3",
            "a");
        AddFolder(table, @"DummyAds\Banners",
            "ADAPTIVE", "BANNER", "CENTER", "FULL_BANNER",
            "LARGE_BANNER", "LEADERBOARD", "MEDIUM_RECTANGLE", "SMART_BANNER");
        // The folder is no part of the key, so a size listed here can't be listed again under
        // Rewarded.
        AddFolder(table, @"DummyAds\AdImages",
            "300x250", "320x100", "320x480", "320x50",
            "468x60", "480x320", "728x90", "AdInspectorHome");
        AddFolder(table, @"DummyAds\Rewarded",
            "1024x768", "768x1024");

        // Resources at the top level, found by their own name; the last two are the settings
        // of the tweening and advertising layers.
        foreach (var name in new[]
        {
            "arrow", "bar", "Element", "Gimmick",
            "Gimmick_c", "Home", "HomeManager2D", "Item",
            "Item_c", "ScreenShot", "ScreenShotManager", "yazirushi",
            "TweenSettings", "AdNetworkSettings",
        })
        {
            // The path is the bare name. AddFolder with an empty folder would give "/arrow"
            // instead of "arrow".
            table.Add(name, name);
        }

        return table;
    }

    /// <summary>
    /// The folder comes without a trailing separator, since the slash is added here.
    /// </summary>
    private static void AddFolder(Dictionary<string, string> table, string folder, params string[] names)
    {
        foreach (var name in names)
        {
            // Add throws on a name already in the table, whichever folder it came from, where
            // assigning by index would silently replace the earlier path.
            table.Add(name, folder + "/" + name);
        }
    }
}
