using TwoRooms.Desktop.CommandLine;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// A window asked for that does not fit the display's free area is made as large as fits,
/// keeping its shape (a portrait window stays portrait, at the same proportions), so the arrows
/// and the bar are never off-screen.
/// </summary>
public static class WindowFit
{
    /// <param name="wanted">The client size asked for.</param>
    /// <param name="freeWidth">The free area's width less the window frame's left and right.</param>
    /// <param name="freeHeight">The free area's height less the window frame's top and bottom.</param>
    public static WindowSize Into(WindowSize wanted, int freeWidth, int freeHeight)
    {
        if (wanted.Width <= freeWidth && wanted.Height <= freeHeight)
        {
            return wanted;
        }

        var scale = Math.Min((double)freeWidth / wanted.Width, (double)freeHeight / wanted.Height);
        return new WindowSize(Math.Max(1, (int)(wanted.Width * scale)), Math.Max(1, (int)(wanted.Height * scale)));
    }
}
