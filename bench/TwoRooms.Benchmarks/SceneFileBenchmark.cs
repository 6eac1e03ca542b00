using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using TwoRooms.Engine;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Benchmarks;

/// <summary>
/// A 5,000-object scene file: 50 groups of 99 objects, each with a position, a box collider and a
/// tinted sprite renderer. Reading it into objects, and a whole scene switch to it (the previous
/// copy torn down, the new one placed and enabled). Target: under 100 ms warm.
/// </summary>
[MemoryDiagnoser]
public class SceneFileBenchmark
{
    private const int Groups = 50;
    private const int PerGroup = 99;

    private string contentRoot = null!;
    private YamlSceneSource source = null!;
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        contentRoot = Directory.CreateTempSubdirectory("tworooms-bench-").FullName;
        Directory.CreateDirectory(Path.Combine(contentRoot, "scenes"));
        File.WriteAllText(Path.Combine(contentRoot, "scenes", "Big.yaml"), BigScene());
        source = new YamlSceneSource(contentRoot, new ComponentCatalog());
        runtime = new Runtime(new RuntimeServices { Scenes = source });
        runtime.LoadSceneNow("Big");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(contentRoot, recursive: true);

    [Benchmark]
    public IReadOnlyList<GameObject> ReadFile() => source.Load("Big", runtime);

    [Benchmark]
    public int SwitchScene()
    {
        runtime.LoadSceneNow("Big");
        return runtime.SceneRoots.Count;
    }

    private static string BigScene()
    {
        var yaml = new StringBuilder("objects:\n");
        for (var g = 0; g < Groups; g++)
        {
            yaml.Append(CultureInfo.InvariantCulture, $"  - name: Group{g}\n    position: [0, 0, {g * 0.01f}]\n    children:\n");
            for (var i = 0; i < PerGroup; i++)
            {
                yaml.Append(CultureInfo.InvariantCulture, $"""
                          - name: Item{g}_{i}
                            tag: Item
                            position: [{i % 10 - 4.5f}, {i / 10 - 5f}]
                            components:
                              - type: BoxCollider2D
                                size: [1.5, 1.5]
                              - type: SpriteRenderer
                                color: "#{(g * 5) % 256:X2}{i * 2:X2}80"
                                sortingOrder: {i % 7}

                    """);
            }
        }

        return yaml.ToString();
    }
}
