/*
 * Measures drawing BenchScene through HostFrame, the same call FadeFrames uses. Setup writes the
 * pictures to a temporary folder, opens the window for its graphics device, then loads the scene
 * and steps it once. Frame only draws, so the runtime's step is not in the figure.
 */
using BenchmarkDotNet.Attributes;
using TwoRooms.Benchmarks.Figures;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Desktop.Windowing;
using TwoRooms.Engine;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Benchmarks.Desktop;

/// <summary>One frame of a heavy view as the window shows it; frames per second is one over the mean.</summary>
public class WindowFrameBenchmarks
{
    private string folder = "";
    private BenchWindow? window;
    private TextDrawer? texts;
    private SceneRenderer? renderer;
    private Runtime? runtime;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("tworooms-bench-").FullName;
        var pictures = Path.Combine(folder, "pictures");
        BenchPictures.WriteView(Path.Combine(pictures, "Bench", "View.png"));
        // Counts from 1 because BenchScene asks for Overlay1 to Overlay6.
        for (var i = 1; i <= BenchScene.Overlays; i++)
        {
            BenchPictures.WriteOverlay(Path.Combine(pictures, "Bench", $"Overlay{i}.png"), i);
        }

        window = BenchWindow.Open();
        texts = new TextDrawer(SystemFont.Find());
        renderer = new SceneRenderer(window.GraphicsDevice, texts);
        var log = new Log();
        runtime = new Runtime(new RuntimeServices
        {
            Scenes = new BenchScene(),
            Pictures = new TexturePictureSource(window.GraphicsDevice, pictures),
            Log = log,
        });
        // Matches the default size of BenchWindow.Open, so the scene is laid out for the real back
        // buffer.
        runtime.Screen.Resize(540, 960);
        runtime.LoadSceneNow("Bench");
        runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame()
    {
        // Nothing steps the runtime between calls, so the scene stays the same; the draw is
        // therefore forced, unlike in FadeFrames, where each frame differs.
        HostFrame.Draw(renderer!, runtime!, window!.GraphicsDevice, force: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Released in reverse order of creation: the renderer was built on the text drawer and the
        // window's device.
        renderer?.Dispose();
        texts?.Dispose();
        window?.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
