using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>The validator's room and device checks on a copy of room 1 with the faults a scene edit can bring in.</summary>
public sealed class RoomCheckTests : IDisposable
{
    private readonly string copy = Directory.CreateTempSubdirectory("tworooms-rooms-").FullName;

    public RoomCheckTests()
    {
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
        Assert.Empty(Problems());
    }

    [Fact]
    public void A_renamed_group_a_group_on_a_gimmick_key_an_item_no_one_gives_and_a_gimmick_no_one_awards_are_each_named()
    {
        var room = Path.Combine(copy, "scenes", "Room1.yaml");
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
        Assert.All(problems, p => Assert.StartsWith("scenes/Room1.yaml:", p));
    }

    [Fact]
    public void A_device_place_following_a_cell_its_room_lacks_is_named()
    {
        var room = Path.Combine(copy, "scenes", "Room2.yaml");
        File.WriteAllText(room, File.ReadAllText(room).Replace("- name: Ches\n", "- name: Chess\n", StringComparison.Ordinal));

        var problems = Problems().Where(p => p.Contains(": devices: ", StringComparison.Ordinal)).ToList();

        Assert.Equal(8, problems.Count);
        Assert.All(problems, p => Assert.Matches(@"^scenes/Room2\.yaml:\d+: /HomeManager2D/Home4(/Element4_2)?: devices: place ""ches\d*"" in (Home4|Element4_2) follows cell \d of ""Ches"", which the scene lacks$", p));
    }

    [Fact]
    public void A_tap_area_rectangle_the_scene_writes_over_its_drawn_hotspot_is_named_at_its_line()
    {
        var room = Path.Combine(copy, "scenes", "Room1.yaml");
        var lines = File.ReadAllLines(room).ToList();
        var at = lines.FindIndex(l => l.Trim() == "- name: Element1_1");
        lines.Insert(lines.FindIndex(at, l => l.Trim() == "- type: BoxCollider2D") + 1, "                size: [3, 8]");
        File.WriteAllLines(room, lines);

        var problem = Assert.Single(Problems());

        Assert.Equal($"scenes/Room1.yaml:{at + 5}: /HomeManager2D/Home1/Element1_1: BoxCollider2D.size: is written twice: the hotspot 'Element1_1' drawn in Home1 (art/Room1/Home1.yaml) gives the tap area", problem);
    }

    private List<string> Problems() =>
        new ContentValidator(copy, TestRoom.Catalog(), new FolderPictureSource(TestRoom.PictureFolder), checks: [new RoomCheck(), new ArtCheck(HotspotTable.Read(TestRoom.ContentFolder), PlacementTable.Read(TestRoom.ContentFolder))])
            .Validate().Problems.Select(p => p.ToString()).Where(p => p.StartsWith("scenes/Room", StringComparison.Ordinal)).ToList();
}
