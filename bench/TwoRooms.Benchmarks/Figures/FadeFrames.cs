/*
 * Measures what a full-screen fade costs in processor time rather than elapsed time. CpuPerFrame
 * opens a window, loads a small scene with a wall under a transparent white sheet, and starts a
 * tween that turns the sheet opaque. It then steps and draws the given number of frames and
 * divides the CPU time they used by that number. FigureRun prints the result among its view
 * figures.
 */
using System.Diagnostics;
using System.Numerics;
using TwoRooms.Benchmarks.Desktop;
using TwoRooms.Desktop;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// The white fade over a wall, as a room is left: two seconds in which every frame differs. Gives
/// the process CPU time per frame (the software rasteriser's threads included).
/// </summary>
public static class FadeFrames
{
    /// <summary>
    /// The frame count must be above zero, as it is the divisor of the result.
    /// </summary>
    public static double CpuPerFrame(int frames = 120)
    {
        using var window = BenchWindow.Open(540, 960);
        using var texts = new TextDrawer(SystemFont.Find());
        using var renderer = new SceneRenderer(window.GraphicsDevice, texts);
        var pictures = new TexturePictureSource(window.GraphicsDevice, GameContent.Pictures);
        pictures.ShowAt(960, Screen.DefaultDesignHeight); // as the window tells it
        var runtime = new Runtime(new RuntimeServices { Scenes = new FadeScene(), Pictures = pictures });
        runtime.Screen.Resize(540, 960);
        runtime.LoadSceneNow("Fade");
        runtime.Step(1 / 60f);
        // This first draw comes before the CPU reading, so one-time costs of the first frame stay
        // out of the average.
        HostFrame.Draw(renderer, runtime, window.GraphicsDevice, force: true);
        // The fade lasts a second longer than the measured frames, so it is still moving at the
        // last one: 120 frames take 2 s of a 3 s fade.
        runtime.Tweens.FadeColor(runtime.Find("White")!.GetComponent<SpriteRenderer>()!, Color.White, frames / 60f + 1);
        var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            // Time advances by a fixed sixtieth per pass, however long the drawing takes, so each
            // run covers the same stretch of the fade.
            runtime.Step(1 / 60f);
            HostFrame.Draw(renderer, runtime, window.GraphicsDevice, force: false);
        }

        // Drops the values the Process object has cached, so the second reading is current.
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / frames;
    }

    private sealed class FadeScene : ISceneSource
    {
        public IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime)
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var wall = new GameObject("Wall");
            wall.AddComponent<SpriteRenderer>().Sprite = runtime.Resources.Load(ResourcesFilePath.filePathDic["Home1"]);
            var white = new GameObject("White");
            // Puts the sheet between the camera at z -10 and the wall at 0.
            white.Transform.LocalPosition = new Vector3(0, 0, -1);
            // Starts at alpha 0, so the tween has the whole way to opaque white to go. 10.8 by
            // 19.2 has the same 9:16 shape as the 540×960 window.
            white.AddComponent(new SpriteRenderer { Size = new Vector2(10.8f, 19.2f), Color = new Color(1, 1, 1, 0) });
            return [camera, wall, white];
        }
    }
}
