/*
 * Checks which box collider a physics cast reports, on small scenes built in code and run in a
 * headless host. Most of the rules sit in a table of point casts, each with a scene, a point and
 * the name of the object expected there, or null for a miss; one theory runs through the table by
 * case name. The remaining tests cover a cast with a direction, a box whose parent moves and an
 * object about to be destroyed. The helpers at the end build colliders and change a node's
 * transform, returning the node so that calls can be nested.
 */
using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class RaycastTests
{
    private static readonly Vector2 Here = Vector2.Zero;

    /// <summary>
    /// Scenes are functions, so a case builds its objects only when it runs. Smaller z is nearer
    /// the camera. Two cases worked through: in the tie by scene order Third has no renderer, yet
    /// it does not rank below First's order 0. In the parent chain the box centre is (1, 0) plus
    /// offset (1, 0), so (2, 0); doubled it is (4, 0), turned by 90 degrees (0, 4), and moved by
    /// (5, 5) it lands on (5, 9).
    /// </summary>
    private static readonly Dictionary<string, (Func<GameObject[]> Scene, Vector2 Point, string? Expected)> PointCases = new()
    {
        ["the box nearest the camera wins"] = (() => [Node("Far", Box()).At(0, 0, 1), Node("Near", Box()).At(0, 0, -1), Node("Mid", Box())], Here, "Near"),
        ["a disabled collider is ignored"] = (() => [Node("Back", Box()), Node("Front", Box().Disabled()).At(0, 0, -1)], Here, "Back"),
        ["an inactive object is ignored"] = (() => [Node("Back", Box()), Node("Front", Box()).At(0, 0, -1).Inactive()], Here, "Back"),
        ["a child of an inactive parent is ignored"] = (() => [Node("Back", Box()), Node("Off", Node("Front", Box()).At(0, 0, -1)).Inactive()], Here, "Back"),
        ["at equal z the higher sorting order wins"] = (() => [Node("Top", Box(), Sprite(5)), Node("Under", Box(), Sprite(1))], Here, "Top"),
        ["at equal z and order the later in scene order wins"] = (() => [Node("First", Box(), Sprite(0)), Node("Second", Box(), Node("Third", Box()))], Here, "Third"),
        ["a second collider on an object counts"] = (() => [Node("Two", Box().Disabled(), Box(1, 1, 3, 0))], new(3, 0), "Two"),
        ["a rotated box turns its long side"] = (() => [Rotated(Node("Bar", Box(4, 1)), 90)], new(0, 1.5f), "Bar"),
        ["a rotated box no longer covers its old long side"] = (() => [Rotated(Node("Bar", Box(4, 1)), 90)], new(1.5f, 0), null),
        ["a box grows with its parent's scale"] = (() => [Scaled(Node("Parent", Node("Box", Box())), 3)], new(1.2f, 1.2f), "Box"),
        ["an offset box sits off its object"] = (() => [Node("Box", Box(1, 1, 2, 0)).At(1, 0)], new(3.4f, 0), "Box"),
        ["an offset box leaves its object's own place"] = (() => [Node("Box", Box(1, 1, 2, 0)).At(1, 0)], new(1, 0), null),
        ["offset, rotation and scale go through the parent chain"] = (
            () => [Scaled(Rotated(Node("Parent", Node("Box", Box(1, 1, 1, 0)).At(1, 0)).At(5, 5), 90), 2)], new(5, 9), "Box"),
        ["a box scaled to nothing covers no point"] = (() => [Scaled(Node("Gone", Box()), 0)], Here, null),
        ["a box squashed in depth still covers its area"] = (() => [ScaledZ(Node("Flat", Box()), 0)], new(0.4f, 0), "Flat"),
    };

    /// <summary>
    /// Only the names are passed to the theory, as plain strings the runner can list one by one;
    /// the functions are looked up by name inside the test.
    /// </summary>
    public static TheoryData<string> PointCaseNames => new(PointCases.Keys);

    [Theory]
    [MemberData(nameof(PointCaseNames))]
    public void A_point_cast_hits_what_the_player_sees_on_top(string name)
    {
        var (scene, point, expected) = PointCases[name];
        var host = Host(scene());
        // A zero direction makes this a test of the single point, whatever the maximum distance.
        var hit = host.Runtime.Physics.Raycast(point, Vector2.Zero, 10);
        Assert.Equal(expected, hit.GameObject?.Name);
        Assert.Equal(expected != null, hit.Hit);
    }

    [Theory]
    [InlineData(10f, "Box", 4.5f)]
    [InlineData(4f, null, 0f)]
    public void A_cast_along_a_direction_stops_at_its_maximum_distance(float maxDistance, string? expected, float distance)
    {
        var host = Host(Node("Box", Box()));
        // The direction has length 2 on purpose. The box's left edge is at -0.5, so it is 4.5
        // units from -5; a cast that did not normalise the direction would give 2.25. With a
        // maximum of 4 the edge is out of reach, and a miss has distance 0.
        var hit = host.Runtime.Physics.Raycast(new Vector2(-5, 0), new Vector2(2, 0), maxDistance);
        Assert.Equal(expected, hit.GameObject?.Name);
        Assert.Equal(distance, hit.Distance, 5);
    }

    [Fact]
    public void A_box_follows_its_parent_after_being_hit_where_it_was()
    {
        var parent = Node("Parent", Node("Box", Box()));
        var host = Host(parent);
        // This first cast matters: a box position remembered from it would make the casts after
        // the move fail.
        Assert.True(host.Runtime.Physics.Raycast(Vector2.Zero, Vector2.Zero, 10).Hit);

        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        Assert.False(host.Runtime.Physics.Raycast(Vector2.Zero, Vector2.Zero, 10).Hit);
        Assert.Equal("Box", host.Runtime.Physics.Raycast(new Vector2(5, 0), Vector2.Zero, 10).GameObject?.Name);
    }

    [Fact]
    public void An_object_marked_for_destruction_takes_no_more_hits()
    {
        var host = Host(Node("Back", Box()), Node("Front", Box()).At(0, 0, -1));
        // No step follows, so the object is only marked; the cast must pass over it already in the
        // same frame.
        host.Runtime.Destroy(host.Find("Front"));
        Assert.Equal("Back", host.Runtime.Physics.Raycast(Vector2.Zero, Vector2.Zero, 10).GameObject?.Name);
    }

    private static BoxCollider2D Box(float width = 1, float height = 1, float offsetX = 0, float offsetY = 0) =>
        new() { Size = new Vector2(width, height), Offset = new Vector2(offsetX, offsetY) };

    private static SpriteRenderer Sprite(int order) => new() { SortingOrder = order };

    private static GameObject Rotated(GameObject o, float degrees)
    {
        o.Transform.LocalRotation = degrees;
        return o;
    }

    private static GameObject Scaled(GameObject o, float scale)
    {
        // Depth stays at 1, so only the covered area changes; ScaledZ does the opposite.
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        return o;
    }

    private static GameObject ScaledZ(GameObject o, float scale)
    {
        o.Transform.LocalScale = new Vector3(1, 1, scale);
        return o;
    }
}
