/*
 * Watches how many pictures the resource store keeps alive while scenes load and objects are
 * copied, kept or destroyed. The first two tests hand the host a counting source over a temporary
 * folder of small PNG headers, so they can check both the live count and how often the files were
 * asked for. The third goes through a real content folder and scene files instead. xUnit builds a
 * new instance for each test, so folder and counts start afresh and tests can't disturb one
 * another.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Tests.Fixtures;
using TwoRooms.Engine.Tests.Scenes;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

/// <summary>Who holds a picture and when it goes: the scenes that name it, the renderers that load their own.</summary>
public sealed class PictureLifetimeTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("tworooms-lifetime-").FullName;
    private readonly ResourceTests.CountingSource source;

    public PictureLifetimeTests()
    {
        foreach (var name in new[] { "Wall", "Arrow", "Slot", "Other" })
        {
            ResourceTests.WritePngHeader(Path.Combine(root, name + ".png"), 20, 20);
        }

        source = new ResourceTests.CountingSource(root);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_left_scene_releases_its_pictures_and_keeps_those_the_next_scene_names_too()
    {
        // Three loads give two live pictures and one read of Arrow: the live count goes by
        // picture, not by holder, and the second Arrow shares what the first one read.
        var host = new HeadlessHost(new PictureScenes(), source).LoadScene("Wall Arrow Arrow");
        Assert.Equal(2, host.Runtime.Resources.LivePictures);
        Assert.Equal(1, source.Loads["Arrow"]);

        host.LoadScene("Arrow Other");

        Assert.Equal(2, host.Runtime.Resources.LivePictures);
        // Still one read, which holds only if the new scene takes its Arrow before the old scene
        // lets go of its own; the other order would drop the picture and read it again.
        Assert.Equal(1, source.Loads["Arrow"]);
        Assert.Equal(["Wall"], source.Releases.Keys);
        Assert.All(host.Runtime.Find("Arrow")!.GetComponents<SpriteRenderer>(), r => Assert.False(r.Sprite!.IsReleased));
    }

    [Fact]
    public void A_renderer_with_a_sprite_path_holds_its_picture_only_while_a_copy_of_it_lives()
    {
        // The template stays outside the runtime, so its path alone loads nothing: the live count
        // below is zero, and its Sprite is still null after it has been copied.
        var template = Node("Slot", new SpriteRenderer { SpritePath = "Slot" });
        var host = new HeadlessHost(new CodeScenes().With("Main", () => [Node("Empty")]), source).LoadScene("Main");
        var runtime = host.Runtime;
        Assert.Equal(0, runtime.Resources.LivePictures);

        var first = runtime.Instantiate(template);
        // A copy of a copy must take a hold of its own and not borrow the Sprite of the object it
        // came from, or destroying the first would take the picture from the second.
        var second = runtime.Instantiate(first);
        var firstPicture = first.GetComponent<SpriteRenderer>()!.Sprite;
        var secondPicture = second.GetComponent<SpriteRenderer>()!.Sprite;
        Assert.Equal(1, runtime.Resources.LivePictures);
        Assert.Equal(1, source.Loads["Slot"]);
        // Two Picture objects around one native texture: each holder can be released separately
        // while the file is read once.
        Assert.NotSame(firstPicture, secondPicture);
        Assert.Same(firstPicture!.Native, secondPicture!.Native);
        Assert.Null(template.GetComponent<SpriteRenderer>()!.Sprite);

        runtime.Destroy(first);
        // Destroy only marks the object; the step carries it out, and the picture is let go with
        // it.
        host.Step();
        Assert.True(firstPicture.IsReleased);
        Assert.False(secondPicture.IsReleased);
        Assert.Equal(1, runtime.Resources.LivePictures);

        runtime.Destroy(second);
        host.Step();
        Assert.Equal(0, runtime.Resources.LivePictures);
        Assert.Equal(1, source.Releases["Slot"]);
    }

    [Fact]
    public void An_object_kept_across_a_load_keeps_the_pictures_its_scene_file_named_for_it_until_it_is_destroyed()
    {
        using var content = new ContentFolder()
            .Scene("First", """
                objects:
                  - name: Kept
                    components:
                      - type: SpriteRenderer
                        sprite: Ui/Kept
                    children:
                      - name: Badge
                        components:
                          - type: SpriteRenderer
                            sprite: Ui/Badge
                  - name: Left
                    components:
                      - type: SpriteRenderer
                        sprite: Ui/Left
                """)
            .Scene("Second", "objects:\n  - name: Other\n")
            .Picture("Ui/Kept").Picture("Ui/Badge").Picture("Ui/Left");
        var host = HeadlessHost.ForContent(content.Root, ContentFolder.Catalog()).LoadScene("First");
        var runtime = host.Runtime;
        var left = host.Find("Left").GetComponent<SpriteRenderer>()!.Sprite!;
        // Badge is a child of Kept, and asking to keep the child keeps its whole root: both are
        // still drawn after the load, while Left's picture is released.
        runtime.DontDestroyOnLoad(host.Find("Badge"));

        host.LoadScene("Second");

        Assert.True(left.IsReleased);
        Assert.Equal(["Ui/Kept", "Ui/Badge"], new DrawList().Build(runtime).Select(i => i.Picture?.Path));
        Assert.Equal(2, runtime.Resources.LivePictures);

        // Destroying the child alone frees only its own picture, so the count goes 2, 1, 0 as
        // Badge and then Kept are destroyed.
        runtime.Destroy(host.Find("Badge"));
        host.Step();
        Assert.Equal(["Ui/Kept"], new DrawList().Build(runtime).Select(i => i.Picture?.Path));
        Assert.Equal(1, runtime.Resources.LivePictures);
        runtime.Destroy(host.Find("Kept"));
        host.Step();
        Assert.Equal(0, runtime.Resources.LivePictures);
    }

    /// <summary>A scene per name list: "Wall Arrow" is two objects, each a renderer of the picture it is named after.</summary>
    private sealed class PictureScenes : ISceneSource
    {
        /// <summary>
        /// A name given twice loads twice and so takes two holds. ToArray builds the objects once;
        /// a lazy sequence would build and load them again on each pass.
        /// </summary>
        public IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime) =>
            sceneName.Split(' ').Select(name => Node(name, new SpriteRenderer { Sprite = runtime.Resources.Load(name) })).ToArray();
    }
}
