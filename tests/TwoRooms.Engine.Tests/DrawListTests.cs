/*
 * Builds one scene that mixes visible renderers with ones that must be skipped, then checks the
 * order and content of the draw list. Draw items carry no name the test reads, so Tint gives each
 * renderer a unique red value and NameOf turns it back into a name.
 */
using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class DrawListTests
{
    // Each renderer is tinted with its own colour so the list can be read back by name.
    private readonly List<string> names = [];

    /// <summary>
    /// Depth outranks sorting order: Back has order 9 but z 2, so it is drawn first. At z 0, Under
    /// and Label have order -1 and precede the three with order 0, which keep their scene order.
    /// </summary>
    [Fact]
    public void Live_renderers_come_back_to_front_by_z_then_sorting_order_then_scene_order()
    {
        var released = new Picture("Gone", 10, 10);
        var host = Host(
            Node("Front", Panel("Front", 0)).At(0, 0, -1),
            Node("Middle", Panel("Middle", 0), Node("Child", Panel("Child", 0))),
            Node("Back", Panel("Back", 9)).At(0, 0, 2),
            Node("Under", Panel("Under", -1), new TextMesh { Text = "label", Color = Tint("Label") }, new MeshRenderer { SortingOrder = -1 }),
            Node("Picture", new SpriteRenderer { Sprite = new Picture("Home/Home1", 1080, 1920), Color = Tint("Picture") }),
            Node("Off", Panel("Off", 0).Disabled()),
            Node("Hidden", Panel("Hidden", 0)).Inactive(),
            Node("Blank", new SpriteRenderer { Color = Tint("Blank") }),
            Node("Silent", new TextMesh { Text = "mute", Color = Tint("Silent") }, new MeshRenderer().Disabled()),
            Node("Released", new SpriteRenderer { Sprite = released, Size = Vector2.One, Color = Tint("Released") }));
        // Released after the scene is loaded, so the renderer still refers to a picture that is
        // gone.
        host.Runtime.Resources.Release(released);

        var items = new DrawList().Build(host.Runtime);

        Assert.Equal(["Back", "Under", "Label", "Middle", "Child", "Picture", "Front"], items.Select(NameOf));
        var picture = items.Single(i => NameOf(i) == "Picture");
        // With no Size set, the picture's pixels decide: 1080 / 100 = 10.8 units.
        Assert.Equal((10.8f, 19.2f), (picture.Width, picture.Height));
        Assert.Equal(DrawKind.Text, items.Single(i => NameOf(i) == "Label").Kind);
    }

    private SpriteRenderer Panel(string name, int order) => new() { Size = Vector2.One, SortingOrder = order, Color = Tint(name) };

    private Color Tint(string name)
    {
        names.Add(name);
        return new Color(names.Count / 100f, 0, 0);
    }

    /// <summary>
    /// The third tint has red 0.03, giving index 2; rounding absorbs the float error.
    /// </summary>
    private string NameOf(DrawItem item) => names[(int)MathF.Round(item.Color.R * 100) - 1];
}
