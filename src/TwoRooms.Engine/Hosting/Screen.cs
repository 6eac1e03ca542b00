namespace TwoRooms.Engine;

/// <summary>A rectangle of the screen in pixels, origin at the top left.</summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height);

/// <summary>
/// The screen the game is shown on. The game is designed for (and drawn into) a fixed surface of
/// <see cref="DesignWidth"/> × <see cref="DesignHeight"/> pixels; the window around it may have
/// any size, and <see cref="Viewport"/> is where the surface lands in it: as large as fits,
/// centred, whole pixels, bars on the sides left over. Pointer positions are window pixels, and
/// the window, the drawing and the headless host all take the game area from this one rule.
/// </summary>
public sealed class Screen
{
    public const int DefaultDesignWidth = 1080;
    public const int DefaultDesignHeight = 1920;

    public int DesignWidth { get; private set; } = DefaultDesignWidth;

    public int DesignHeight { get; private set; } = DefaultDesignHeight;

    /// <summary>The window's client width in pixels.</summary>
    public int Width { get; private set; } = DefaultDesignWidth;

    /// <summary>The window's client height in pixels.</summary>
    public int Height { get; private set; } = DefaultDesignHeight;

    public Viewport Viewport { get; private set; } = new(0, 0, DefaultDesignWidth, DefaultDesignHeight);

    /// <summary>Takes the window's new size and fits the game area into it.</summary>
    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        Viewport = Fit(width, height);
    }

    /// <summary>Changes the surface the game is drawn into (tests of other device shapes); the window keeps its size.</summary>
    public void SetDesignSize(int width, int height)
    {
        DesignWidth = width;
        DesignHeight = height;
        Viewport = Fit(Width, Height);
    }

    /// <summary>The game area in a window of the given size; the odd pixel goes to the right-hand or lower bar.</summary>
    public Viewport Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((double)windowWidth / DesignWidth, (double)windowHeight / DesignHeight);
        var width = Math.Max(1, (int)Math.Round(DesignWidth * scale));
        var height = Math.Max(1, (int)Math.Round(DesignHeight * scale));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
