using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// Press → pixels as the X server sees them: the probe moves the pointer over a window point, waits
/// until the window is still, presses the button through XTest and times until the window's first
/// damage (XDamage) that follows, which is the frame the press brought being put on screen. Each
/// press lands at a random moment of the window's frame rhythm; the button is released afterwards
/// and the window given time to settle.
/// </summary>
public sealed class PressProbe : IDisposable
{
    private const int DamageNotify = 0;
    private const int ReportRawRectangles = 0;

    private readonly IntPtr display;
    private readonly nuint window;
    private readonly nuint damage;
    private readonly int damageEvent;
    private readonly IntPtr xEvent = Marshal.AllocHGlobal(256);
    private readonly Random random = new(24);

    public PressProbe(string windowId)
    {
        display = XOpenDisplay(null);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("no X display to probe");
        }

        if (!XDamageQueryExtension(display, out damageEvent, out _))
        {
            throw new InvalidOperationException("the X server has no DAMAGE extension");
        }

        window = nuint.Parse(windowId.Trim(), System.Globalization.CultureInfo.InvariantCulture);
        damage = XDamageCreate(display, window, ReportRawRectangles);
        XSync(display, false);
    }

    /// <summary>Milliseconds from the press at window point (<paramref name="x"/>, <paramref name="y"/>) to the window's next damage; NaN when none came in a second.</summary>
    public double Press(int x, int y)
    {
        XTranslateCoordinates(display, window, XDefaultRootWindow(display), x, y, out var rootX, out var rootY, out _);
        XTestFakeMotionEvent(display, -1, rootX, rootY, 0);
        XFlush(display);
        Settle(TimeSpan.FromMilliseconds(250 + random.Next(50)));
        var clock = Stopwatch.StartNew();
        XTestFakeButtonEvent(display, 1, true, 0);
        XFlush(display);
        var took = WaitForDamage(TimeSpan.FromSeconds(1)) ? clock.Elapsed.TotalMilliseconds : double.NaN;
        XTestFakeButtonEvent(display, 1, false, 0);
        XFlush(display);
        return took;
    }

    /// <summary>When the window was damaged (drew a frame) over the next <paramref name="time"/>, in milliseconds from now.</summary>
    public List<double> Frames(TimeSpan time)
    {
        while (WaitForDamage(TimeSpan.Zero))
        {
            // what was reported before now is no frame of the watch
        }

        var clock = Stopwatch.StartNew();
        var frames = new List<double>();
        while (clock.Elapsed < time)
        {
            if (WaitForDamage(time - clock.Elapsed))
            {
                frames.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        return frames;
    }

    /// <summary>Waits out <paramref name="time"/>, then as long as the window is still drawing.</summary>
    private void Settle(TimeSpan time)
    {
        Thread.Sleep(time);
        while (WaitForDamage(TimeSpan.FromMilliseconds(60)))
        {
        }
    }

    private bool WaitForDamage(TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, xEvent);
                if (Marshal.ReadInt32(xEvent) == damageEvent + DamageNotify)
                {
                    XDamageSubtract(display, damage, 0, 0);
                    return true;
                }
            }

            var left = patience - clock.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                return false;
            }

            var connection = new PollFd { Fd = XConnectionNumber(display), Events = 1 };
            poll(ref connection, 1, (int)Math.Ceiling(left.TotalMilliseconds));
        }
    }

    public void Dispose()
    {
        XDamageDestroy(display, damage);
        XCloseDisplay(display);
        Marshal.FreeHGlobal(xEvent);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int poll(ref PollFd fds, uint count, int timeout);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr xEvent);

    [DllImport("libX11.so.6")]
    private static extern int XConnectionNumber(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern bool XTranslateCoordinates(IntPtr display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [DllImport("libXdamage.so.1")]
    private static extern bool XDamageQueryExtension(IntPtr display, out int eventBase, out int errorBase);

    [DllImport("libXdamage.so.1")]
    private static extern nuint XDamageCreate(IntPtr display, nuint drawable, int level);

    [DllImport("libXdamage.so.1")]
    private static extern void XDamageSubtract(IntPtr display, nuint damage, nuint repair, nuint parts);

    [DllImport("libXdamage.so.1")]
    private static extern void XDamageDestroy(IntPtr display, nuint damage);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);
}
