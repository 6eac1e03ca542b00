using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>A frame as the host draws it: the game picture, then the window, then a present.</summary>
public static class HostFrame
{
    public static void Draw(SceneRenderer renderer, Runtime runtime, GraphicsDevice device, bool force)
    {
        if (force)
        {
            renderer.DrawGame(runtime);
        }
        else
        {
            renderer.DrawGameIfChanged(runtime);
        }

        renderer.Compose(runtime.Screen.Viewport);
        device.Present();
    }
}
