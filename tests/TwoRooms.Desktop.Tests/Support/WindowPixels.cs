using System.Globalization;
using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// What a window really shows, read back from the X server with XGetImage: its true size and
/// pixels, which the game's own --screenshot (drawn again off-screen) cannot vouch for.
/// </summary>
public sealed class WindowPixels : IPixels
{
    private readonly uint[] pixels;

    private WindowPixels(int left, int top, int width, int height, uint[] pixels)
    {
        Left = left;
        Top = top;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    /// <summary>Where the client area's top left corner is on the screen.</summary>
    public int Left { get; }

    public int Top { get; }

    public int Width { get; }

    public int Height { get; }

    public Rgb this[int x, int y]
    {
        get
        {
            var p = pixels[(y * Width) + x];
            return new Rgb((byte)(p >> 16), (byte)(p >> 8), (byte)p);
        }
    }

    /// <summary>
    /// Reads the window until <paramref name="problems"/> finds nothing wrong with it, for some
    /// seconds at most (a window manager and the drawable take a moment, longer on a busy
    /// machine); the last reading's problems, or none.
    /// </summary>
    public static List<string> Settle(XDisplay display, string windowId, Func<WindowPixels, List<string>> problems)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        while (true)
        {
            var found = problems(Capture(display, windowId));
            if (found.Count == 0 || DateTime.UtcNow > deadline)
            {
                return found;
            }

            Thread.Sleep(100);
        }
    }

    public static WindowPixels Capture(XDisplay display, string windowId)
    {
        var x = XOpenDisplay(display.Name);
        if (x == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot reach the X server at {display.Name}");
        }

        try
        {
            var window = ulong.Parse(windowId, CultureInfo.InvariantCulture);
            XGetGeometry(x, window, out var root, out _, out _, out var width, out var height, out _, out _);
            XTranslateCoordinates(x, window, root, 0, 0, out var left, out var top, out _);
            var image = XGetImage(x, window, 0, 0, width, height, ulong.MaxValue, ZPixmap);
            if (image == IntPtr.Zero)
            {
                throw new InvalidOperationException($"window {windowId} could not be read back");
            }

            var pixels = new uint[width * height];
            for (var py = 0; py < height; py++)
            {
                for (var px = 0; px < width; px++)
                {
                    pixels[(py * width) + px] = (uint)XGetPixel(image, px, py);
                }
            }

            XDestroyImage(image);
            return new WindowPixels(left, top, (int)width, (int)height, pixels);
        }
        finally
        {
            XCloseDisplay(x);
        }
    }

    private const int ZPixmap = 2;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern bool XTranslateCoordinates(IntPtr display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(IntPtr image);
}
