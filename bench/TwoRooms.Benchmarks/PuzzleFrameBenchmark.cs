/*
 * Measures one engine step over a puzzle room built wholly in code, without scene files or picture
 * files. Setup loads the room through a private scene source, steps once, puts a view on screen,
 * steps again and checks that the groups formed; only then is the benchmark method timed. Every
 * timed step runs on the same runtime with nothing reset between, so the figure stands for a
 * settled room rather than for loading.
 */
using BenchmarkDotNet.Attributes;
using TwoRooms.Engine;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Puzzles.Chars;
using TwoRooms.Game.Puzzles.Colors;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Puzzles.Values;
using TwoRooms.Game.Save;
using TwoRooms.Game.Sound;

namespace TwoRooms.Benchmarks;

/// <summary>
/// The per-frame cost of a room's puzzle layer: 60 cells in 12 unsolved groups (three of each
/// family, five cells each) and the four managers checking them, with a view on screen and no
/// taps. Target: well under 100 µs of the 16.7 ms frame.
/// </summary>
[MemoryDiagnoser]
public class PuzzleFrameBenchmark
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeServices { Scenes = new PuzzleLayer() });
        runtime.LoadSceneNow("Puzzles");
        runtime.Step(1 / 60f);
        // The view is chosen after the first step, on the loaded objects, and the step that
        // follows runs with it on screen, so that work stays out of the timing.
        runtime.Find("ScreenGraph")!.GetComponent<ScreenGraph>()!.nowObject = runtime.Find("Home1");
        runtime.Step(1 / 60f);
        // Counts cells over all groups the value manager holds: 3 dial groups of 5 cells make 15.
        // Changing the group loop or CellsPerGroup means changing the 15 below. The other three
        // families are not counted; for them only a logged line would stop the run.
        var formed = runtime.Find("PuzzleValueManager")!.GetComponent<PuzzleValueManager>()!.puzzleValuesDic.Values.Sum(g => g.Count);
        if (formed != 15 || runtime.Log.Lines.Count > 0)
        {
            // Throwing here keeps a half-formed room, which would have less to check, from
            // yielding a flattering time.
            throw new InvalidOperationException($"the puzzle layer did not form as meant: {formed} number cells; {string.Join("; ", runtime.Log.Texts)}");
        }
    }

    [Benchmark]
    public void Frame() => runtime.Step(1 / 60f);

    private sealed class PuzzleLayer : ISceneSource
    {
        private const int CellsPerGroup = 5;

        /// <summary>
        /// Made in memory at 1×1, and shared by all picture cells, so the answer is the very
        /// instance listed in their sprites.
        /// </summary>
        private static readonly Picture A = new("Bench/A", 1, 1);
        private static readonly Picture B = new("Bench/B", 1, 1);

        /// <summary>
        /// Ignores the scene name and returns root objects only; managers and cells are reached
        /// through their parents.
        /// </summary>
        public IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime)
        {
            var sound = new GameObject("SoundManager");
            sound.AddComponent<AudioSource>();
            sound.AddComponent<SoundManager>();
            var screen = new GameObject("ScreenGraph");
            screen.AddComponent<SpriteRenderer>();
            screen.AddComponent<ScreenGraph>();
            var save = new GameObject("Save");
            save.AddComponent<PuzzleValueSave>();
            save.AddComponent<PuzzleSpriteSave>();
            save.AddComponent<PuzzleColorSave>();
            save.AddComponent<PuzzleCharSave>();
            var managers = new GameObject("Managers");
            managers.AddChild(Named("PuzzleValueManager")).AddComponent<PuzzleValueManager>();
            managers.AddChild(Named("PuzzleSpriteManager")).AddComponent<PuzzleSpriteManager>();
            managers.AddChild(Named("PuzzleColorManager")).AddComponent<PuzzleColorManager>();
            managers.AddChild(Named("PuzzleCharManager")).AddComponent<PuzzleCharManager>();
            var home = new GameObject("Home1");
            for (var g = 0; g < 3; g++)
            {
                home.AddChild(Group($"Dial{g}", PuzzleValueManager.CellsTag, () => new PuzzleValue { min = 0, max = 9, answer = 5 }, typeof(TextMesh), typeof(MeshRenderer)));
                home.AddChild(Group($"Picture{g}", PuzzleSpriteManager.CellsTag, () => new PuzzleSprite { sprites = [A, B], answer = B }, typeof(SpriteRenderer)));
                home.AddChild(Group($"Paint{g}", PuzzleColorManager.CellsTag, () => new PuzzleColor { colors = [Color.Black, Color.White], answer = Color.White }, typeof(SpriteRenderer)));
                home.AddChild(Group($"Word{g}", PuzzleCharManager.CellsTag, () => new PuzzleChar { strings = ["A", "B"], answer = "B" }, typeof(TextMesh), typeof(MeshRenderer)));
            }

            return [sound, screen, save, managers, home];
        }

        private static GameObject Named(string name) => new(name);

        /// <summary>
        /// Builds a parent with five children of one name and tag: "Dial0Parent" holds five objects
        /// named "Dial0". The cell comes as a factory because each object needs its own component
        /// instance.
        /// </summary>
        private static GameObject Group(string name, string tag, Func<PuzzleCell> cell, params Type[] parts)
        {
            var parent = new GameObject(name + "Parent");
            for (var i = 0; i < CellsPerGroup; i++)
            {
                var o = parent.AddChild(new GameObject(name) { Tag = tag });
                foreach (var part in parts)
                {
                    // Each part type needs a public parameterless constructor and must derive from
                    // Component, or this throws.
                    o.AddComponent((Component)Activator.CreateInstance(part)!);
                }

                o.AddComponent(new BoxCollider2D());
                // Added last, when the object already carries its renderer or text parts and its
                // collider.
                o.AddComponent(cell());
            }

            return parent;
        }
    }
}
