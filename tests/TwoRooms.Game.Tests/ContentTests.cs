/*
 * Validates the built content and shows what its errors look like when something is broken on
 * purpose. The first class runs the validator with the game's own checks, once on the content as
 * built and once with an altered hotspot table. The second works on a temporary copy of the scenes
 * from which a component was cut, and looks at it through the validator and then through a played
 * scene.
 */
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Tests;

public class ContentTests
{
    /// <summary>
    /// The labelled pairs hand the validator picture names that come from tables rather than
    /// scenes, so a missing picture can be reported under its table's label.
    /// </summary>
    private static ContentReport Validate(HotspotTable hotspots) =>
        new ContentValidator(TestRoom.ContentFolder, TestRoom.Catalog(), checks: GameChecks.With(hotspots, Placements))
            .Validate(("picture table", ResourcesFilePath.filePathDic.Values), (PlacementTable.FileName, Placements.All.Select(p => p.Picture)));

    private static readonly PlacementTable Placements = PlacementTable.Read(TestRoom.ContentFolder);

    [Fact]
    public void Every_scene_and_every_row_of_the_picture_table_is_in_the_built_content_and_every_tap_area_and_device_place_is_drawn()
    {
        var report = Validate(HotspotTable.Read(TestRoom.ContentFolder));

        Assert.True(report.IsOk, string.Join("\n", report.Problems));
    }

    [Fact]
    public void A_tap_area_without_its_drawn_hotspot_and_a_hotspot_naming_no_object_are_content_errors_at_their_lines()
    {
        var drawn = HotspotTable.Read(TestRoom.ContentFolder).All;
        // The rename breaks two rules at once: the object `Element1_1` loses its hotspot and
        // `Element1_9` names no object. Dropping `Drawer` adds the third problem.
        var renamed = drawn.Select(h => h is { Scene: "TestRoom", Name: "Element1_1" } ? h with { Name = "Element1_9" } : h).Where(h => h.Name != "Drawer");

        var problems = Validate(new HotspotTable(renamed)).Problems.Select(p => p.ToString()).ToList();

        Assert.Equal(3, problems.Count);
        Assert.Matches(@"^scenes/TestRoom\.yaml:\d+: /HomeManager2D/Home1: hotspots: hotspot 'Element1_9' drawn in Home1 \(art/TestRoom/Home1\.yaml\) names no object there$", problems[2]);
        Assert.Matches(@"^scenes/TestRoom\.yaml:\d+: /HomeManager2D/Home1/Element1_1: BoxCollider2D: no hotspot 'Element1_1' is drawn in Home1 \(art/TestRoom/Home1\.yaml\)$", problems[0]);
        Assert.Matches(@"^scenes/TestRoom\.yaml:\d+: /HomeManager2D/Home1/Element1_2/Drawer: BoxCollider2D: no hotspot 'Drawer' is drawn in Element1_2", problems[1]);
        // A problem reads `path:line: message`, so the second part is the line number, counted
        // from 1; hence the `- 1` for the array.
        var line = int.Parse(problems[0].Split(':')[1]);
        Assert.Equal("- name: Element1_1", File.ReadAllLines(Path.Combine(TestRoom.ContentFolder, "scenes", "TestRoom.yaml"))[line - 1].Trim());
    }
}

public class MissingLookupTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one cuts and deletes its own copy.
    /// </summary>
    private readonly string copy = Directory.CreateTempSubdirectory("tworooms-content-").FullName;

    public MissingLookupTests()
    {
        foreach (var folder in (string[])["scenes", "templates"])
        {
            Directory.CreateDirectory(Path.Combine(copy, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(TestRoom.ContentFolder, folder)))
            {
                File.Copy(file, Path.Combine(copy, folder, Path.GetFileName(file)));
            }
        }

        var room = Path.Combine(copy, "scenes", "TestRoom.yaml");
        // The match is exact, with six spaces of indent and a bare line feed. Should the scene
        // file be laid out differently, nothing is cut and both tests lose their subject.
        File.WriteAllText(room, File.ReadAllText(room).Replace("      - type: MyRaycast2D\n", "", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void The_validator_names_a_component_whose_lookup_the_scene_lacks()
    {
        var report = new ContentValidator(copy, TestRoom.Catalog(), new Engine.Resources.FolderPictureSource(TestRoom.PictureFolder)).Validate();

        Assert.Contains(report.Problems, p => p.ToString().StartsWith("scenes/TestRoom.yaml:", StringComparison.Ordinal)
            && p.ToString().Contains("/MyRaycast: InterfaceManager: needs a MyRaycast2D on its own object", StringComparison.Ordinal));
    }

    [Fact]
    public void Played_anyway_it_costs_one_error_line_not_one_a_frame()
    {
        var host = new Engine.Hosting.HeadlessHost(new YamlSceneSource(copy, TestRoom.Catalog()), new Engine.Resources.FolderPictureSource(TestRoom.PictureFolder));

        // Over 120 frames, an error repeated by each update would show up as many lines.
        host.LoadScene("TestRoom").Step(120);

        Assert.Single(host.Runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}
