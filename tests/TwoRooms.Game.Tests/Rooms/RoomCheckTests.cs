/*
 * Runs the content validator over a temporary copy of the scenes and templates, after a test has
 * written a fault into the copied YAML or the hotspot table, and compares the reported problems
 * with the expected text. The constructor makes a fresh copy for each test and Dispose deletes it,
 * so the real content is never edited and faults do not add up. Problems picks the checks to run
 * and keeps only those reported in room scenes, and LineOf turns a reported line number back into
 * the text standing there.
 */
using System.Text.RegularExpressions;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Puzzles.Colors;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>The validator's room, device, tap-area and colour-order checks on a copy of the rooms with the faults a scene or art edit can bring in.</summary>
public sealed class RoomCheckTests : IDisposable
{
    /// <summary>
    /// The system gives the folder a unique name, so tests running side by side do not share a
    /// copy.
    /// </summary>
    private readonly string copy = Directory.CreateTempSubdirectory("tworooms-rooms-").FullName;

    public RoomCheckTests()
    {
        // Only these two folders are copied. Hotspots, placements, catalog and pictures are read
        // through TestRoom instead.
        foreach (var folder in (string[])["scenes", "templates"])
        {
            Directory.CreateDirectory(Path.Combine(copy, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(TestRoom.ContentFolder, folder)))
            {
                File.Copy(file, Path.Combine(copy, folder, Path.GetFileName(file)));
            }
        }
    }

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void The_real_rooms_pass()
    {
        // The baseline for the other tests: an unedited copy reports nothing, so what they find
        // comes from their own edit.
        Assert.Empty(Problems());
    }

    [Fact]
    public void A_renamed_group_a_group_on_a_gimmick_key_an_item_no_one_gives_and_a_gimmick_no_one_awards_are_each_named()
    {
        var room = Path.Combine(copy, "scenes", "Room1.yaml");
        // Four separate faults go into one file. The line break in "- name: Sara\n" limits the
        // match to that whole name, so longer names that begin with it are left alone.
        File.WriteAllText(room, File.ReadAllText(room)
            .Replace("- name: Sara\n", "- name: Plate\n", StringComparison.Ordinal)
            .Replace("- name: TV\n", "- name: DICE\n", StringComparison.Ordinal)
            .Replace("useItem: KUGI_ITEM", "useItem: ICE_ITEM", StringComparison.Ordinal)
            .Replace("e_gimmick: MAGATAMA_DOOR", "e_gimmick: BLUE_KEY", StringComparison.Ordinal));

        var problems = Problems();

        Assert.Contains(problems, p => p.EndsWith("/Main: Main: polls the PuzzleColor group \"Sara\", which the scene lacks", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("/Element2_4_1/DICE: PuzzleValue: stores \"DICE\" as the solved flag of a PuzzleValue group, but that store key is already a gimmick key", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.EndsWith("/Element2_2/default3: ItemUse: needs ICE_ITEM focused, which no tap area of this room gives", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.EndsWith("/Main: Main: waits for MAGATAMA_DOOR, which nothing in this room awards", StringComparison.Ordinal));
        // The faults were written into room 1 only, so a problem reported in another room would
        // mean that a check mixes the rooms up.
        Assert.All(problems, p => Assert.StartsWith("scenes/Room1.yaml:", p));
    }

    [Fact]
    public void A_device_place_following_a_cell_its_room_lacks_is_named()
    {
        var room = Path.Combine(copy, "scenes", "Room2.yaml");
        // Renaming the group leaves the placements that follow "Ches" without their cells.
        File.WriteAllText(room, File.ReadAllText(room).Replace("- name: Ches\n", "- name: Chess\n", StringComparison.Ordinal));

        var problems = Problems().Where(p => p.Contains(": devices: ", StringComparison.Ordinal)).ToList();

        // Four places, ches and ches2 to ches4, are drawn in each of two views, Home4 and
        // Element4_2, which makes 4 × 2 = 8.
        Assert.Equal(8, problems.Count);
        Assert.All(problems, p => Assert.Matches(@"^scenes/Room2\.yaml:\d+: /HomeManager2D/Home4(/Element4_2)?: devices: place ""ches\d*"" in (Home4|Element4_2) follows cell \d of ""Ches"", which the scene lacks$", p));
    }

    [Fact]
    public void A_tap_area_rectangle_the_scene_writes_over_its_drawn_hotspot_is_named_at_its_line()
    {
        var room = Path.Combine(copy, "scenes", "Room1.yaml");
        var lines = File.ReadAllLines(room).ToList();
        var at = lines.FindIndex(l => l.Trim() == "- name: Element1_1");
        // Inserted straight below the first BoxCollider2D line after the object's name. The
        // leading spaces matter, as YAML reads from them that size belongs to that component.
        lines.Insert(lines.FindIndex(at, l => l.Trim() == "- type: BoxCollider2D") + 1, "                size: [3, 8]");
        File.WriteAllLines(room, lines);

        var problem = Assert.Single(Problems());

        // The index counts from 0 and reported lines from 1, so at + 5 is the line four below the
        // object's name.
        Assert.Equal($"scenes/Room1.yaml:{at + 5}: /HomeManager2D/Home1/Element1_1: BoxCollider2D.size: is written twice: the hotspot 'Element1_1' drawn in Home1 (art/Room1/Home1.yaml) gives the tap area", problem);
    }

    [Fact]
    public void A_tap_area_under_96_design_pixels_on_a_side_is_named_at_its_line_whether_drawn_or_written()
    {
        // Changes one hotspot in memory, to one pixel under the limit of 96, and leaves the art
        // files alone. The check takes the table as an argument, so it sees the changed height.
        var drawn = HotspotTable.Read(TestRoom.ContentFolder).All
            .Select(h => h is { Scene: "Room1", Holder: "Home2", Name: "Element2_1" } ? h with { Height = 95 } : h);
        var menu = Path.Combine(copy, "templates", "Menu.yaml");
        // The second fault is a written size, and it sits in a template, not in the room's own
        // file.
        File.WriteAllText(menu, File.ReadAllText(menu).Replace("size: [200, 100]", "size: [200, 95]", StringComparison.Ordinal));
        var room = Path.Combine(copy, "scenes", "Room1.yaml");

        var problems = Problems(new TapAreaSizeCheck(new HotspotTable(drawn))).Where(p => p.StartsWith("scenes/Room1.yaml:", StringComparison.Ordinal)).ToList();

        var poster = Assert.Single(problems, p => p.Contains("/Home2/Element2_1:", StringComparison.Ordinal));
        Assert.EndsWith(": BoxCollider2D: its tap area, the hotspot drawn in Home2 (art/Room1/Home2.yaml), is 220 × 95 design pixels; a tap area is at least 96 × 96", poster);
        Assert.Equal("- name: Element2_1", LineOf(room, poster));
        var tab = Assert.Single(problems, p => p.Contains("/Canvas/MenuTab:", StringComparison.Ordinal));
        Assert.EndsWith(": BoxCollider2D: its tap area is 200 × 95 design pixels; a tap area is at least 96 × 96", tab);
        // A fault inside a template is reported at the line where the room brings the template in.
        Assert.Equal("- template: Menu", LineOf(room, tab));
    }

    [Fact]
    public void A_colour_dial_that_steps_through_the_colours_of_another_in_another_order_is_named()
    {
        var room = Path.Combine(copy, "scenes", "Room2.yaml");
        // The dot does not match a line break, so each colour list is replaced within its own
        // line. The new list puts #4E9A48 before #C8453A, while Sara in room 1 has #C8453A second
        // and #4E9A48 last.
        File.WriteAllText(room, Regex.Replace(File.ReadAllText(room), @"colors: \[.*\]", """colors: ["#FFFFFF", "#4E9A48", "#C8453A"]"""));

        var problems = Problems(new ColourOrderCheck()).Where(p => p.StartsWith("scenes/Room2.yaml:", StringComparison.Ordinal)).ToList();

        Assert.Equal(4, problems.Count);
        Assert.All(problems, p => Assert.StartsWith("colors:", LineOf(room, p)));
        Assert.All(problems, p => Assert.Matches(@"/Element3_1_2/Key: PuzzleColor\.colors: steps through #FFFFFF, #4E9A48, #C8453A, " +
            @"not in the order of /HomeManager2D/Home1/Element1_2/Element1_2_1/Sara in Room1 \(#FFFFFF, #C8453A, #3F6FB5, #E8C13A, #4E9A48\)$", p));
    }

    /// <summary>The line of <paramref name="file"/> a problem ("file:line: ...") stands at.</summary>
    private static string LineOf(string file, string problem) => File.ReadAllLines(file)[int.Parse(problem.Split(':')[1]) - 1].Trim();

    /// <summary>
    /// The usual pair of checks. A call without arguments binds to this overload and not to the one
    /// below with an empty list.
    /// </summary>
    private List<string> Problems() =>
        Problems(new RoomCheck(), new ArtCheck(HotspotTable.Read(TestRoom.ContentFolder), PlacementTable.Read(TestRoom.ContentFolder)));

    /// <summary>
    /// Only the checks passed in are handed to the validator, so a test can look at one rule alone.
    /// Problems in files other than the room scenes are filtered out.
    /// </summary>
    private List<string> Problems(params ISceneCheck[] checks) =>
        new ContentValidator(copy, TestRoom.Catalog(), new FolderPictureSource(TestRoom.PictureFolder), checks: checks)
            .Validate().Problems.Select(p => p.ToString()).Where(p => p.StartsWith("scenes/Room", StringComparison.Ordinal)).ToList();
}
