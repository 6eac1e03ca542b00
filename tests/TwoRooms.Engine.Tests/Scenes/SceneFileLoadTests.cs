/*
 * Loads valid scene and template files and checks the objects that come out. The Room scene and
 * the Box template are written to a content folder together with a picture and a sound, and a host
 * or a YamlSceneSource then reads them back. The tests cover value conversion, references between
 * objects, a missing or unreadable picture, detached templates and independent copies. They share
 * only the text constants, since xUnit creates a new instance, and so a new folder, for each test
 * case.
 */
using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Engine.Tests.Scenes;

public sealed class SceneFileLoadTests : IDisposable
{
    /// <summary>
    /// Lamp and Door come before Wiring, which refers to them by path. The picture paths mix a
    /// backslash with a slash on purpose, and Rooms/Missing has no file, so loading this scene logs
    /// an error unless a test supplies one. The last key, level, sets the property Level rather
    /// than a field.
    /// </summary>
    private const string Room = """
        objects:
          - name: Home
            tag: Room
            position: [1.5, -2]
            rotation: 90
            scale: [2, 3]
            children:
              - name: Door
                active: false
                position: [0, 1, 4]
                components:
                  - type: SpriteRenderer
                    sortingOrder: 3
                    color: "#FF000080"
                    sprite: Rooms\Home/Door
                    enabled: false
                  - type: BoxCollider2D
                    size: [2, 0.5]
              - name: Lamp
                components:
                  - type: Counter
          - name: Wiring
            components:
              - type: Everything
                count: 7
                speed: 2.5
                weight: -0.125
                flag: true
                label: hello there
                mood: Angry
                offset: [1, 2]
                point: [3, 4, 5]
                tint: "#00FF00"
                picture: Rooms\Home/Door
                lost: Rooms/Missing
                clip: SE/SE1
                target: {ref: /Home/Lamp}
                renderer: {ref: /Home/Door}
                prefab: {template: Box}
                numbers: [1, 2, 3]
                targets: [{ref: /Home}, {ref: /Home/Door}]
                tints: ["#000000", "#FFFFFFFF"]
                onTap: [{ref: /Home/Lamp, component: Counter, method: Hit}, {ref: /Home/Lamp, component: Counter, method: Hit}]
                level: 4
        """;

    /// <summary>
    /// The partner path starts at the template's own root, /Box, not at a place in the scene. It
    /// also names a child that is declared further down, so the reference can be resolved only once
    /// Lid exists. Lid in turn holds another template, which makes the nesting two deep.
    /// </summary>
    private const string Box = """
        object:
          name: Box
          components:
            - type: Counter
              partner: {ref: /Box/Lid}
              marks: [a, b]
          children:
            - name: Lid
              components:
                - type: Everything
                  prefab: {template: Ribbon}
        """;

    private readonly ContentFolder content = new ContentFolder()
        .Scene("Room", Room)
        .Template("Box", Box)
        .Template("Ribbon", "object:\n  name: Ribbon\n")
        .Picture("Rooms/Home/Door", 30, 20)
        .Sound("SE/SE1");

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_scene_file_builds_its_tree_with_every_kind_of_value()
    {
        // Loading succeeds although Everything.lost names a missing picture; that problem is
        // logged and does not throw.
        var host = content.Host().LoadScene("Room");

        var roots = host.Runtime.SceneRoots;
        Assert.Equal(["Home", "Wiring"], roots.Select(r => r.Name));
        var home = roots[0];
        Assert.Equal("Room", home.Tag);
        // Two numbers are enough for a position and leave z at 0. The scale below, also given as
        // two numbers, gets z 1 instead, so depth is not flattened.
        Assert.Equal(new Vector3(1.5f, -2, 0), home.Transform.LocalPosition);
        Assert.Equal(90, home.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 3, 1), home.Transform.LocalScale);

        var door = home.Children[0];
        var lamp = home.Children[1];
        Assert.False(door.ActiveSelf);
        Assert.True(lamp.ActiveInHierarchy);
        Assert.Equal(GameObject.DefaultTag, lamp.Tag);
        Assert.Equal(new Vector3(0, 1, 4), door.Transform.LocalPosition);
        var sprite = door.GetComponent<SpriteRenderer>()!;
        Assert.False(sprite.Enabled);
        Assert.Equal(3, sprite.SortingOrder);
        // The last two digits of "#FF000080" are the alpha: hexadecimal 80 is 128, and 128 / 255
        // is about 0.5.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), sprite.Color);
        // The size 30 by 20 is that of the picture stored as Rooms/Home/Door, which shows that the
        // path with the backslash found the same file.
        Assert.Equal((30, 20), (sprite.Sprite!.Width, sprite.Sprite.Height));
        Assert.Equal(new Vector2(2, 0.5f), door.GetComponent<BoxCollider2D>()!.Size);

        var e = roots[1].GetComponent<Everything>()!;
        Assert.Equal((7, 2.5f, -0.125, true, "hello there", Mood.Angry, 4), (e.count, e.speed, e.weight, e.flag, e.label, e.mood, e.Level));
        Assert.Equal((new Vector2(1, 2), new Vector3(3, 4, 5), new Color(0, 1, 0)), (e.offset, e.point, e.tint));
        // The path keeps the spelling of the scene file, backslash included, even though the
        // lookup treats both separators alike.
        Assert.Equal("Rooms\\Home/Door", e.picture!.Path);
        Assert.Equal("SE1", e.clip!.Name);
        // Same rather than Equal, because a reference must give the very object in the tree and
        // not a lookalike.
        Assert.Same(lamp, e.target);
        Assert.Same(sprite, e.renderer);
        Assert.Equal([1, 2, 3], e.numbers);
        Assert.Equal([home, door], e.targets);
        Assert.Equal([Color.Black, Color.White], e.tints);

        // The file lists the same call twice, and both entries are kept, so one Invoke makes two
        // hits.
        e.onTap.Invoke();
        Assert.Equal(2, lamp.GetComponent<Counter>()!.hits);
    }

    /// <summary>
    /// With null no file is written and the picture is missing; with text the file exists but is no
    /// PNG. Both cases leave the field null and differ only in the end of the logged message.
    /// </summary>
    [Theory]
    [InlineData(null, "no picture 'Rooms/Missing'")]
    [InlineData("not a picture", "picture 'Rooms/Missing' cannot be read: {file}: no PNG header")]
    public void A_missing_or_unreadable_picture_leaves_the_field_empty_and_logs_one_line_naming_the_place(string? fileText, string what)
    {
        var file = Path.Combine(content.Root, "pictures", "Rooms", "Missing.png");
        if (fileText != null)
        {
            // WriteAllText creates no folders, so this relies on pictures/Rooms being there
            // already from the Rooms/Home/Door picture.
            File.WriteAllText(file, fileText);
        }

        var host = content.Host().LoadScene("Room");

        var e = host.Find("Wiring").GetComponent<Everything>()!;
        Assert.Null(e.lost);
        // The line is searched for instead of being written as a number, so edits to Room do not
        // break the test. FindIndex counts from 0 and the message from 1, hence the added 1; for
        // the present text the result is 35.
        var line = Room.Split('\n').ToList().FindIndex(l => l.Contains("lost:")) + 1;
        var error = Assert.Single(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
        // An attribute argument must be a constant, so the row carries {file} and the real path of
        // the temporary folder is filled in here.
        Assert.Equal($"scenes/Room.yaml:{line}: /Wiring: Everything.lost: {what.Replace("{file}", file)}", error.Text);
    }

    [Fact]
    public void Templates_load_detached_with_their_own_references_and_nested_templates()
    {
        var host = content.Host().LoadScene("Room");

        var box = host.Find("Wiring").GetComponent<Everything>()!.prefab!;
        // A template belongs to no runtime and counts as inactive, so its components do not run
        // until a copy is instantiated.
        Assert.Null(box.Runtime);
        Assert.False(box.ActiveInHierarchy);
        var lid = box.Children.Single();
        Assert.Same(lid, box.GetComponent<Counter>()!.partner);
        Assert.Equal("Ribbon", lid.GetComponent<Everything>()!.prefab!.Name);
    }

    [Fact]
    public void A_template_instantiated_twice_gives_two_independent_deep_copies()
    {
        // No scene is loaded here; the host only supplies the runtime in which the copies live.
        var host = content.Host();
        var source = new YamlSceneSource(content.Root, ContentFolder.Catalog());
        var template = source.LoadTemplate("Box", host.Runtime);

        var first = host.Runtime.Instantiate(template);
        var second = host.Runtime.Instantiate(template);
        // Changing one copy's list after both exist shows whether the list is shared with the
        // other copy or with the template.
        first.GetComponent<Counter>()!.marks.Add("c");

        Assert.Equal(["a", "b"], second.GetComponent<Counter>()!.marks);
        Assert.Equal(["a", "b"], template.GetComponent<Counter>()!.marks);
        // The partner was /Box/Lid within the template, and in each copy it must lead to that
        // copy's own Lid.
        Assert.Same(first.Children[0], first.GetComponent<Counter>()!.partner);
        Assert.Same(second.Children[0], second.GetComponent<Counter>()!.partner);
        Assert.NotSame(first.Children[0], second.Children[0]);
        Assert.True(first.Children[0].ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
    }
}
