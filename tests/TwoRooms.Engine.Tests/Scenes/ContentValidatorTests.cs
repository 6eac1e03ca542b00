/*
 * Runs the content validator over throwaway content folders and compares its problems with exact
 * texts. A problem reads as file, line, object path and message, so the line numbers expected here
 * depend on the line breaks in the YAML strings; adding a line to one shifts them. The tests go
 * from broken fields, files and pictures, through paths that are loaded later, to what components
 * need from their scene, from objects kept from other scenes and from templates. Some of the
 * component types named in the YAML exist only in the test assembly, which is why the catalog
 * comes from ContentFolder.
 */
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Engine.Tests.Scenes;

public sealed class ContentValidatorTests
{
    [Fact]
    public void The_validator_reports_every_problem_of_every_file_at_once()
    {
        using var content = new ContentFolder()
            .Scene("One", """
                objects:
                  - name: A
                    components:
                      - type: Everything
                        cuont: 1
                        picture: Ui/Gone
                        clip: SE/None
                        prefab: {template: T}
                        label: fine
                  - name: B
                    tag: x
                    tag: y
                """)
            .Scene("Two", "objects:\n  - name: C\n    position: [1, 2\n")
            .Template("T", """
                object:
                  name: T
                  components:
                    - type: Everything
                      mood: Sad
                      picture: Ui/White
                """)
            .Template("Spare", "object:\n  name: Spare\n  components:\n    - type: Everything\n      picture: Ui/Broken\n")
            .Picture("Ui/White")
            .Damaged("pictures/Ui/Broken.png");
        var broken = $"picture 'Ui/Broken' cannot be read: {Path.Combine(content.Root, "pictures", "Ui", "Broken.png")}: no PNG header";

        // The extra list stands for pictures named outside the YAML files. Its label takes the
        // place of the file name and the position, counted from 1, that of the line: Ui/Gone2 is
        // second, so "table:2".
        var report = new ContentValidator(content.Root, ContentFolder.Catalog()).Validate(("table", ["Ui/White", "Ui/Gone2", "Ui/Broken"]));

        // The order is part of the test: template T is checked where A's prefab field names it, so
        // its problem comes before that of B. Spare, which no scene names, is checked after the
        // scenes.
        string[] expected =
        [
            "scenes/One.yaml:5: /A: Everything.cuont: unknown field",
            "scenes/One.yaml:6: /A: Everything.picture: no picture 'Ui/Gone'",
            "scenes/One.yaml:7: /A: Everything.clip: no sound clip 'SE/None'",
            "templates/T.yaml:5: /T: Everything.mood: unknown Mood value 'Sad'",
            "scenes/One.yaml:12: /B: tag: duplicate key",
            "scenes/Two.yaml:3: /: yaml: unterminated '['",
            $"templates/Spare.yaml:5: /Spare: Everything.picture: {broken}",
            "table:2: /: picture: no picture 'Ui/Gone2'",
            $"table:3: /: picture: {broken}",
        ];
        var found = report.Problems.Select(p => p.ToString()).ToList();
        // The count is compared first because Zip stops at the shorter list and would hide missing
        // or surplus problems.
        Assert.Equal(expected.Length, found.Count);
        Assert.All(expected.Zip(found), pair => Assert.StartsWith(pair.First, pair.Second));
        // The four pictures are the different paths named, White, Gone, Gone2 and Broken, whether
        // or not they could be read.
        Assert.Equal("9 problems: 2 scenes, 5 objects, 4 pictures", report.Summary);
    }

    [Fact]
    public void A_picture_a_renderer_loads_later_by_its_path_is_checked_as_a_picture_field_is()
    {
        using var content = new ContentFolder()
            .Scene("One", """
                objects:
                  - name: A
                    components:
                      - type: SpriteRenderer
                        spritePath: Ui/Gone
                  - name: B
                    components:
                      - type: SpriteRenderer
                        spritePath: Ui/White
                  - name: C
                    components:
                      - type: SpriteRenderer
                        spritePath: ~
                  - name: D
                    components:
                      - type: PictureShelf
                        pictures: [Ui/White, Ui/Lost]
                """)
            .Template("Slot", "object:\n  name: Slot\n  children:\n    - name: Icon\n      components:\n        - type: SpriteRenderer\n          spritePath: Ui/Broken\n")
            .Picture("Ui/White")
            .Damaged("pictures/Ui/Broken.png");
        var broken = $"picture 'Ui/Broken' cannot be read: {Path.Combine(content.Root, "pictures", "Ui", "Broken.png")}: no PNG header";

        var report = new ContentValidator(content.Root, ContentFolder.Catalog()).Validate();

        // C's null path is no problem, since it names no picture. In a list each entry is checked,
        // and the index in the text counts from 0: Ui/Lost is pictures[1].
        Assert.Equal(
        [
            "scenes/One.yaml:5: /A: SpriteRenderer.spritePath: no picture 'Ui/Gone'",
            "scenes/One.yaml:17: /D: PictureShelf.pictures[1]: no picture 'Ui/Lost'",
            $"templates/Slot.yaml:7: /Slot/Icon: SpriteRenderer.spritePath: {broken}",
        ], report.Problems.Select(p => p.ToString()));
        Assert.Equal("3 problems: 1 scenes, 6 objects, 4 pictures", report.Summary);
    }

    /// <summary>Names pictures it would load later.</summary>
    public sealed class PictureShelf : Component
    {
        /// <summary>
        /// The attribute marks strings as picture paths; without it the validator would have no
        /// reason to take them for more than text.
        /// </summary>
        [PicturePath]
        public List<string> pictures = [];
    }

    [Fact]
    public void Clean_content_is_ok()
    {
        using var content = new ContentFolder()
            .Scene("One", "objects:\n  - name: A\n    components:\n      - type: SpriteRenderer\n        sprite: Ui/White\n")
            .Picture("Ui/White");

        var report = new ContentValidator(content.Root, ContentFolder.Catalog()).Validate();

        Assert.Empty(report.Problems);
        // "ok" replaces the problem count when nothing was found.
        Assert.Equal("ok: 1 scenes, 1 objects, 1 pictures", report.Summary);
    }

    [Fact]
    public void A_scene_without_what_its_components_look_up_is_a_problem_unless_another_scene_keeps_it()
    {
        // Ends inside L's component list, so that text added straight after it, indented as deep,
        // gives L one more component.
        const string looker = "  - name: L\n    components:\n      - type: Looker\n";
        using var content = new ContentFolder()
            .Scene("Alone", "objects:\n" + looker)
            .Scene("Beside", "objects:\n" + looker + "      - type: SpriteRenderer\n  - name: Tally\n    components:\n      - type: Counter\n")
            .Scene("WrongKind", "objects:\n" + looker + "      - type: SpriteRenderer\n  - name: Tally\n")
            .Template("Holder", "object:\n  name: Holder\n  children:\n    - name: In\n      components:\n        - type: Looker\n        - type: SpriteRenderer\n");

        var found = new ContentValidator(content.Root, ContentFolder.Catalog()).Validate().Problems.Select(p => p.ToString()).ToList();

        // Beside has what Looker needs and is not listed. WrongKind has a Tally without a Counter
        // and gets another text than Alone, which has no Tally. Holder lacks a Tally too but is
        // not reported: a template can't know the scene it will be placed in.
        Assert.Equal(
        [
            "scenes/Alone.yaml:4: /L: Looker: needs a scene object \"Tally\" with a Counter, which neither this scene nor an object kept from another has",
            "scenes/Alone.yaml:4: /L: Looker: needs a SpriteRenderer on its own object",
            "scenes/WrongKind.yaml:4: /L: Looker: needs a scene object \"Tally\" with a Counter, but the \"Tally\" a look-up finds has none",
        ], found);

        // The same Alone passes here, as First has a Tally with a Counter and a Keeper, which
        // carries it into other scenes.
        using var kept = new ContentFolder()
            .Scene("Alone", "objects:\n" + looker + "      - type: SpriteRenderer\n")
            .Scene("First", "objects:\n  - name: Tally\n    components:\n      - type: Counter\n      - type: Keeper\n");
        Assert.Empty(new ContentValidator(kept.Root, ContentFolder.Catalog()).Validate().Problems);
    }

    [Fact]
    public void Kept_objects_reach_only_the_scenes_entered_after_the_first_and_every_declared_need_is_checked_in_templates_too()
    {
        const string looker = "  - name: L\n    components:\n      - type: Looker\n      - type: SpriteRenderer\n";
        using var content = new ContentFolder()
            .Scene("First", "objects:\n  - name: Tally\n    components:\n      - type: Counter\n      - type: Keeper\n")
            .Scene("After", "objects:\n" + looker)
            .Scene("Alone", "objects:\n" + looker + "  - name: Door\n")
            .Scene("Wants", "objects:\n  - name: W\n    components:\n      - type: Wanting\n        next: Nowhere\n        overlay: {template: Plain}\n  - name: Stray\n    tag: Marked\n")
            .Template("Plain", "object:\n  name: Plain\n  components:\n    - type: Looker\n");
        // The rule names First as the starting scene and picks out scenes with a root called Door.
        // After and Alone both lack a Tally, but only Alone, which has the Door, is reported: the
        // Tally kept from First does not reach it.
        var entry = new SceneEntryRule("First", roots => roots.Any(r => r.Name == "Door"));

        var found = new ContentValidator(content.Root, ContentFolder.Catalog(), entry: entry).Validate().Problems.Select(p => p.ToString()).ToList();

        // Wanting declares three needs and fails each: Stray is tagged Marked without a Counter,
        // next names no scene, and the Plain template has no Counter. Template problems are
        // filtered out and the rest sorted, so this comparison does not depend on the order of the
        // report.
        Assert.Equal(
        [
            "scenes/Alone.yaml:4: /L: Looker: needs a scene object \"Tally\" with a Counter, which neither this scene nor an object kept from another has",
            "scenes/Wants.yaml:4: /W: Wanting: needs every object tagged Marked to carry a Counter, but \"/Stray\" has none",
            "scenes/Wants.yaml:4: /W: Wanting: next names the scene \"Nowhere\", which has no file; the scenes are After, Alone, First, Wants",
            "scenes/Wants.yaml:4: /W: Wanting: overlay names \"Plain\", which has no Counter",
        ], found.Where(p => !p.Contains("templates/", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        // What a component needs on its own object is checked in a template as well, since that
        // does not depend on the scene.
        Assert.Contains(found, p => p.Contains("Looker: needs a SpriteRenderer on its own object", StringComparison.Ordinal) && p.Contains("Plain", StringComparison.Ordinal));
    }
}
