using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>A frame as the host draws it: drawn into the window and presented when it changed (or when forced), else nothing.</summary>
public static class HostFrame
{
    public static void Draw(SceneRenderer renderer, Runtime runtime, GraphicsDevice device, bool force)
    {
        if (renderer.Refresh(runtime) || force)
        {
            renderer.DrawWindow(runtime);
            device.Present();
        }
    }
}
