using TwoRooms.ContentBuild;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Story;

namespace TwoRooms.Content.Tests;

/// <summary>
/// The recipe of "How to add a device" (ARCHITECTURE.md) on a copy of the sources: a lid added to
/// room 1 in its close-up's art description and its scene entry alone is built, passes the
/// validator, takes its tap area from its hotspot and is shown on the wall as the player left it.
/// </summary>
public sealed class DeviceRecipeTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("device-recipe-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void A_lid_added_in_two_files_is_tapped_in_its_close_up_and_shown_as_left_on_the_wall()
    {
        var sources = BuiltContent.CopySources(Path.Combine(temp, "sources"));

        Edit(Path.Combine(sources, "art", "Room1", "Element1_4.yaml"), "hotspots:\n", "hotspots:\n  Lid: [470, 840, 140, 120]\n", """
            devices:
              lid:
                states:
                  Shut: [{ rect: [-70, -60, 140, 120], radius: 8, fill: wood, stroke: woodDark, width: 4 }]
                  Open: [{ rect: [-70, -60, 140, 30], radius: 8, fill: woodDark, stroke: woodDark, width: 4 }]
                places:
                  - { at: [540, 900], picture: 'Puzzles\Lid/{state}' }
                  - { view: Home1, at: [870, 560], scale: 0.31, follows: { cell: Lid, num: 0 } }

            """);
        const string closeUp = "          - name: Element1_4\n            tag: element\n            components:\n              - type: BoxCollider2D\n                enabled: false\n              - type: Element\n            children:\n";
        Edit(Path.Combine(sources, "scenes", "Room1.yaml"), closeUp, closeUp + """
                          - name: Lid
                            tag: PuzzleSprite
                            position: [0, 0, -0.5]
                            components:
                              - type: SpriteRenderer
                                sprite: 'Puzzles\Lid/Shut'
                              - type: BoxCollider2D
                              - type: ObjectSwitch
                                targetObjctName: Element1_4
                              - type: PuzzleSprite
                                sprites: ['Puzzles\Lid/Shut', 'Puzzles\Lid/Open']
                                answer: 'Puzzles\Lid/Open'
                                num: 0

            """);
        var content = Path.Combine(temp, "content");
        new ContentBuilder(sources, content).Run();

        var catalog = new ComponentCatalog().Register(typeof(ScreenGraph).Assembly);
        var report = new ContentValidator(content, catalog, checks: GameChecks.With(HotspotTable.Read(content), PlacementTable.Read(content))).Validate();
        Assert.True(report.IsOk, string.Join("\n", report.Problems));

        var host = HeadlessHost.ForContent(content, catalog);
        SceneEntry.Enter(host.Runtime, "Room1");
        host.Step(70).TapObject("Element1_4").Step(3).TapObject("Lid").Step(3).TapObject("arrow").Step(3);

        Assert.Equal("Home1", host.Runtime.Find("ScreenGraph")!.GetComponent<ScreenGraph>()!.GetNowObject()!.Name);
        Assert.Contains(@"Devices\Room1\Home1\lid/Open", new DrawList().Build(host.Runtime).Select(i => i.Picture?.Path));
    }

    /// <summary>One of the recipe's two edits: text put in after an anchor, and more at the end.</summary>
    private static void Edit(string file, string anchor, string replacement, string appended = "")
    {
        var text = File.ReadAllText(file);
        Assert.Contains(anchor, text);
        File.WriteAllText(file, text.Replace(anchor, replacement) + appended);
    }
}
