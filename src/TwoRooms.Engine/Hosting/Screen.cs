namespace TwoRooms.Engine;

/// <summary>A rectangle of the screen in pixels, origin at the top left.</summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height);

/// <summary>
/// The screen as the host reports it: the window's client size, and the game area inside it
/// (the letterboxed rectangle the game is drawn into). Pointer positions are window pixels.
/// </summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    public Viewport Viewport { get; private set; } = new(0, 0, 1080, 1920);

    /// <summary>Sets the window size; the game area fills it unless given.</summary>
    public void Resize(int width, int height, Viewport? viewport = null)
    {
        Width = width;
        Height = height;
        Viewport = viewport ?? new Viewport(0, 0, width, height);
    }
}
