namespace TwoRooms.Desktop.Tests.Support;

/// <summary>What content/scenes/Sample.yaml shows, in pixels of the 1080×1920 game picture.</summary>
public static class SampleScene
{
    /// <summary>The game starts at its title; these host options start it in the sample scene instead.</summary>
    public static readonly string[] Arguments = ["--scene", "Sample"];

    public static readonly Rgb Bar = new(0, 0, 0);
    public static readonly Rgb BlueBackdrop = Rgb.Parse("#1E3A8A");
    public static readonly Rgb RedSquare = Rgb.Parse("#E11D48");
    public static readonly Rgb GreenBackdrop = Rgb.Parse("#166534");
    public static readonly Rgb YellowSquare = Rgb.Parse("#FACC15");

    /// <summary>The red square (world (0, −4), 4 units wide) of the first view, seen through a frame 506 pixels wide.</summary>
    public const int RedSquareX = 540, RedSquareY = 1360, RedSquareHalf = 200, FrameHalf = 253;

    /// <summary>The yellow square (world (0, 4)) of the second view.</summary>
    public const int YellowSquareX = 540, YellowSquareY = 560;

    /// <summary>The first view's text line, centred on world (0, 4), 80 pixels high.</summary>
    public const int TextY = 560, TextHalfHeight = 40, TextHalfWidth = 300;

    public const string TapLine = "Sample: tapped RedSquare, showing Green";

    /// <summary>Every way <paramref name="shot"/> differs from a window of the size given showing the first view in <paramref name="area"/>.</summary>
    public static List<string> MisdrawnIn(IPixels shot, int width, int height, GameArea area) =>
        (shot.Width, shot.Height) == (width, height) ? Misdrawn(shot, area) : [$"{shot.Width}x{shot.Height}, not {width}x{height}"];

    /// <summary>Every way <paramref name="shot"/> differs from the first view drawn into <paramref name="area"/> with black bars around it.</summary>
    public static List<string> Misdrawn(IPixels shot, GameArea area)
    {
        var (x, y, width, height) = area;
        var middle = (X: x + width / 2, Y: y + height / 2);
        var expected = new List<(string What, (int X, int Y) At, Rgb Colour)>
        {
            ("game area, left edge", (x + 2, middle.Y), BlueBackdrop),
            ("game area, right edge", (x + width - 3, middle.Y), BlueBackdrop),
            ("game area, top edge", (middle.X, y + 2), BlueBackdrop),
            ("game area, bottom edge", (middle.X, y + height - 3), BlueBackdrop),
            ("red square, through the frame's clear middle", area.ToWindow(RedSquareX, RedSquareY), RedSquare),
            ("red square, near its edge", area.ToWindow(RedSquareX - RedSquareHalf + 40, RedSquareY), RedSquare),
            ("beside the frame", area.ToWindow(RedSquareX - FrameHalf - 10, RedSquareY), BlueBackdrop),
        };
        if (x > 0)
        {
            expected.Add(("left bar", (x - 1, middle.Y), Bar));
            expected.Add(("right bar", (x + width, middle.Y), Bar));
        }

        if (y > 0)
        {
            expected.Add(("top bar", (middle.X, y - 1), Bar));
            expected.Add(("bottom bar", (middle.X, y + height), Bar));
        }

        var wrong = expected.Where(e => !shot[e.At.X, e.At.Y].IsNear(e.Colour))
            .Select(e => $"{e.What} at {e.At}: {shot[e.At.X, e.At.Y]}, expected {e.Colour}").ToList();
        if (BrightPixelsInTextLine(shot, area) <= 100)
        {
            wrong.Add("the text line shows no text");
        }

        return wrong;
    }

    private static int BrightPixelsInTextLine(IPixels shot, GameArea area)
    {
        var (left, top) = area.ToWindow(540 - TextHalfWidth, TextY - TextHalfHeight);
        var (right, bottom) = area.ToWindow(540 + TextHalfWidth, TextY + TextHalfHeight);
        var count = 0;
        for (var py = top; py < bottom; py++)
        {
            for (var px = left; px < right; px++)
            {
                var c = shot[px, py];
                count += c is { R: > 200, G: > 200, B: > 200 } ? 1 : 0;
            }
        }

        return count;
    }
}

/// <summary>Where the game picture sits in a window: maps its pixels to window pixels.</summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    /// <summary>The game area of a window of this size: as large as fits, centred.</summary>
    public static GameArea In(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / 1080.0, windowHeight / 1920.0);
        var (width, height) = ((int)Math.Round(1080 * scale), (int)Math.Round(1920 * scale));
        return new GameArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public (int X, int Y) ToWindow(int gameX, int gameY) =>
        (X + (int)(gameX * (Width / 1080.0)), Y + (int)(gameY * (Height / 1920.0)));
}
