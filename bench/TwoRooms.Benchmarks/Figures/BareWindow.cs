using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// The yardstick the host is held against: a MonoGame window of the host's size and frame pacing
/// (fixed 60 Hz, vertical sync) that only clears and presents. It reports its first frame on
/// standard error the way the host does.
/// </summary>
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private readonly int frames;
    private int drawn;

    private BareWindow(int frames)
    {
        this.frames = frames;
        HostPacing.Apply(this);
    }

    /// <summary>Runs the window for <paramref name="frames"/> frames (the process mode "bare-window N").</summary>
    public static int Run(int frames)
    {
        using var window = new BareWindow(frames);
        window.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        if (drawn++ == 0)
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.Error.WriteLine($"First frame after {sinceStart.TotalMilliseconds:F0} ms.");
        }

        if (drawn >= frames)
        {
            Exit();
        }
    }
}
