using Microsoft.Xna.Framework;
using TwoRooms.Desktop.Windowing;

namespace TwoRooms.Benchmarks.Desktop;

/// <summary>A bare MonoGame window for its graphics device: no frame cap, no vertical sync.</summary>
public sealed class BenchWindow : Microsoft.Xna.Framework.Game
{
    private BenchWindow(int width, int height)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public static BenchWindow Open(int width = 540, int height = 960)
    {
        DisplayCheck.Ensure();
        var window = new BenchWindow(width, height);
        window.RunOneFrame(); // creates the window and its device
        return window;
    }
}
