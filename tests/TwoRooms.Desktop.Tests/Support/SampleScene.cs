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
}

/// <summary>Where the game picture sits in a window: maps its pixels to window pixels.</summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    public (int X, int Y) ToWindow(int gameX, int gameY) =>
        (X + (int)(gameX * (Width / 1080.0)), Y + (int)(gameY * (Height / 1920.0)));
}
