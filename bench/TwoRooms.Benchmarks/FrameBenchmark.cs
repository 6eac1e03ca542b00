using System.Numerics;
using BenchmarkDotNet.Attributes;
using TwoRooms.Engine;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Physics;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Benchmarks;

/// <summary>
/// One frame of a busy room: 1,000 tappable objects in 20 groups, each with a box collider and a
/// per-frame component, then the tap dispatcher's work (main camera, screen ray, point cast).
/// Target: under 50 µs. With <see cref="ToggleEachFrame"/> one object is hidden or shown every
/// frame, so the engine rebuilds what it keeps between frames each time.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Groups = 20;
    private const int PerGroup = 50;

    private Runtime runtime = null!;
    private Camera camera = null!;
    private Vector2 tap;
    private GameObject toggled = null!;

    [Params(false, true)]
    public bool ToggleEachFrame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeServices { Scenes = new BusyRoom() });
        runtime.LoadSceneNow("Busy");
        runtime.Step(1 / 60f);
        camera = runtime.MainCamera!;
        toggled = runtime.Find("Item10_25")!;
        // A point over the middle of the room, where several boxes overlap.
        tap = camera.WorldToScreen(new Vector3(0.2f, 0.3f, 0));
    }

    [Benchmark]
    public RaycastHit2D StepAndTap()
    {
        if (ToggleEachFrame)
        {
            toggled.SetActive(!toggled.ActiveSelf);
        }

        runtime.Step(1 / 60f);
        var main = runtime.MainCamera!;
        var ray = main.ScreenPointToRay(tap);
        return runtime.Physics.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), Vector2.Zero, 10);
    }

    private sealed class BusyRoom : ISceneSource
    {
        public IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime)
        {
            var roots = new List<GameObject>();
            var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
            cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
            cameraObject.AddComponent<Camera>();
            roots.Add(cameraObject);
            for (var g = 0; g < Groups; g++)
            {
                var group = new GameObject($"Group{g}");
                group.Transform.LocalPosition = new Vector3(0, 0, g * 0.01f);
                for (var i = 0; i < PerGroup; i++)
                {
                    var item = new GameObject($"Item{g}_{i}");
                    item.Transform.LocalPosition = new Vector3(i % 10 - 4.5f, i / 10 - 2f, 0);
                    item.AddComponent(new BoxCollider2D { Size = new Vector2(1.5f, 1.5f) });
                    item.AddComponent<Ticker>();
                    group.AddChild(item);
                }

                roots.Add(group);
            }

            return roots;
        }
    }

    /// <summary>A per-frame component doing the little a typical one does: read the clock, keep a count.</summary>
    private sealed class Ticker : Component
    {
        private float elapsed;

        protected override void Update() => elapsed += Runtime.Time.DeltaTime;
    }
}
