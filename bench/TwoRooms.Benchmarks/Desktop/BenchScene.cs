/*
 * Builds the scene that WindowFrameBenchmarks draws, the same one whatever scene name is asked
 * for. The pictures come from the runtime's resources under Bench/, so their files must be written
 * before the scene loads. Overlays and texts are children of the view, which is why only the
 * camera and the view are returned.
 */
using System.Numerics;
using TwoRooms.Engine;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Benchmarks.Desktop;

/// <summary>A heavy view: one full-screen picture, six full-screen overlays over it and ten texts on top.</summary>
public sealed class BenchScene : ISceneSource
{
    public const int Overlays = 6;
    public const int Texts = 10;

    public IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var view = new GameObject("View");
        view.AddComponent<SpriteRenderer>().Sprite = runtime.Resources.Load("Bench/View");
        for (var i = 1; i <= Overlays; i++)
        {
            var overlay = view.AddChild(new GameObject($"Overlay{i}"));
            var sprite = overlay.AddComponent<SpriteRenderer>();
            sprite.Sprite = runtime.Resources.Load($"Bench/Overlay{i}");
            sprite.SortingOrder = i;
        }

        for (var i = 0; i < Texts; i++)
        {
            var line = view.AddChild(new GameObject($"Text{i}"));
            // Lines sit 1.7 units apart from y 8 down to 8 - 9 × 1.7 = -7.3.
            line.Transform.LocalPosition = new Vector3(0, 8 - i * 1.7f, 0);
            var text = line.AddComponent<TextMesh>();
            text.Text = $"Line {i}: the quick brown fox jumps";
            text.FontSize = 60;
            // Order 10 is above the overlays' 1 to 6; raising Overlays to 10 or more would end
            // that.
            line.AddComponent<MeshRenderer>().SortingOrder = 10;
        }

        return [camera, view];
    }
}
