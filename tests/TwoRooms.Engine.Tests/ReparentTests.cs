/*
 * Moves an object under a turned and scaled parent and checks its world and local values, once
 * keeping its place in the world and once keeping its local values. The constructor puts both
 * objects into a host as roots, with numbers chosen so that position, rotation and scale would
 * each show a mistake.
 */
using System.Numerics;
using TwoRooms.Engine.Scenes;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class ReparentTests
{
    private readonly GameObject bar;
    private readonly GameObject item;

    public ReparentTests()
    {
        bar = Node("Bar").At(2, 3, -1);
        bar.Transform.LocalRotation = 90;
        bar.Transform.LocalScale = new Vector3(2, 2, 1);
        item = Node("Item").At(5, 5, 0);
        item.Transform.LocalRotation = 10;
        item.Transform.LocalScale = new Vector3(3, 3, 1);
        Host(bar, item);
    }

    [Fact]
    public void Keeping_the_world_position_leaves_the_object_where_it_is()
    {
        item.SetParent(bar, worldPositionStays: true);

        Assert.Same(bar, item.Parent);
        AssertNear(new Vector3(5, 5, 0), item.Transform.Position);
        Assert.Equal(10, item.Transform.Rotation, 4);
        // The item keeps its world size of 3 although the bar doubles what is under it, so its
        // local scale has to make up for that.
        AssertNear(new Vector3(3, 3, 1), item.Transform.LossyScale);
        // (5, 5) is (3, 2) from the bar; undoing its quarter turn and double size gives (1, -1.5).
        AssertNear(new Vector3(1, -1.5f, 1), item.Transform.LocalPosition);
    }

    [Fact]
    public void Keeping_the_local_values_carries_the_object_with_its_new_parent()
    {
        item.SetParent(bar, worldPositionStays: false);

        AssertNear(new Vector3(5, 5, 0), item.Transform.LocalPosition);
        Assert.Equal(10, item.Transform.LocalRotation);
        // (5, 5) doubled is (10, 10), a quarter turn makes it (-10, 10), and the bar's place is
        // added; z is 0 plus -1. The rotations add up to 100.
        AssertNear(new Vector3(2 - 10, 3 + 10, -1), item.Transform.Position);
        Assert.Equal(100, item.Transform.Rotation, 4);

        // Leaving the parent with the world position kept must write the world values back as
        // local ones, and list the item among the scene roots again.
        item.SetParent(null, worldPositionStays: true);
        Assert.Null(item.Parent);
        AssertNear(new Vector3(-8, 13, -1), item.Transform.Position);
        Assert.Contains(item, item.Runtime!.SceneRoots);
    }

    [Fact]
    public void An_object_cannot_go_under_its_own_child()
    {
        // With the item under the bar, the reverse move would close a loop of parents.
        item.SetParent(bar);
        Assert.Throws<InvalidOperationException>(() => bar.SetParent(item));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
