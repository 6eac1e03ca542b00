using System.Numerics;
using TwoRooms.Engine;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;

namespace TwoRooms.Game.Tests.KeyPlay;

/// <summary>
/// A small view built in code: the tap raycast and dispatcher, a camera, and tap areas one unit
/// square at these centres (world units), but H two units wide, each counting the taps that reach it:
/// <code>
///   A (-3, 5)      B (0, 5.2)      C (3, 5)
///        G (-2.5, 0.2)   D (0, 0)
///   E (-3, -5)                     F (3, -4.8)
///                     H (1.2, -6.3)
/// </code>
/// Reading order: A B C (one row, B only a little higher), G D, E F, H. H is a bar slot under D
/// with a turn arrow, F, nearer beside it.
/// </summary>
internal static class FixtureView
{
    public static readonly (string Name, float X, float Y, float Width)[] Areas =
    [
        ("A", -3, 5, 1), ("B", 0, 5.2f, 1), ("C", 3, 5, 1), ("G", -2.5f, 0.2f, 1), ("D", 0, 0, 1), ("E", -3, -5, 1), ("F", 3, -4.8f, 1),
        ("H", 1.2f, -6.3f, 2),
    ];

    public static HeadlessHost Open() => new HeadlessHost(new Source()).LoadScene("Fixture").Step();

    public static int TapsOf(HeadlessHost host, string name) => host.Find(name).GetComponent<Counter>()!.Taps;

    /// <summary>Counts the taps that reach its object.</summary>
    public sealed class Counter : Component, ObjectClickable
    {
        public int Taps { get; private set; }

        public void Clicked() => Taps++;
    }

    private sealed class Source : ISceneSource
    {
        public IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime)
        {
            var taps = new GameObject("MyRaycast");
            taps.AddComponent<MyRaycast2D>();
            taps.AddComponent<InterfaceManager>();
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var roots = new List<GameObject> { taps, camera };
            foreach (var (name, x, y, width) in Areas)
            {
                var area = new GameObject(name);
                area.Transform.LocalPosition = new Vector3(x, y, 0);
                area.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1);
                area.AddComponent<Counter>();
                roots.Add(area);
            }

            return roots;
        }
    }
}
