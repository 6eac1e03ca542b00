namespace TwoRooms.Engine.Resources;

/// <summary>
/// A loaded picture. Each <see cref="ResourceStore.Load"/> gives its caller one of these to
/// release; loads of one path share the texture, <see cref="Native"/>, which is the host's and
/// opaque to the engine.
/// </summary>
public sealed class Picture
{
    public Picture(string path, int width, int height, object? native = null, PictureFrame? frame = null)
    {
        Path = path;
        Width = width;
        Height = height;
        Native = native;
        Frame = frame ?? new PictureFrame(0, 0, width, height);
    }

    /// <summary>The resource path it was loaded by, as the caller wrote it.</summary>
    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Where this picture lies in the larger picture it was trimmed from (an overlay cut down to
    /// what it draws); an untrimmed picture is its own frame.
    /// </summary>
    public PictureFrame Frame { get; }

    public object? Native { get; }

    public bool IsReleased { get; internal set; }

    /// <summary>
    /// The point of the picture that sits on its object's position, as fractions of its width and
    /// height from the top left: the centre of its frame, so a trimmed overlay lands exactly where
    /// the full one would have.
    /// </summary>
    public (float X, float Y) Pivot => (
        (Frame.Width / 2f - Frame.X) / Width,
        (Frame.Height / 2f - Frame.Y) / Height);

    /// <summary>The store's name for the texture this picture shares; none for a picture the store did not give out.</summary>
    internal string? StoreKey { get; private init; }

    /// <summary>Another holder's picture of the same texture, loaded by <paramref name="path"/>.</summary>
    internal Picture ShareAs(string path, string storeKey) => new(path, Width, Height, Native, Frame) { StoreKey = storeKey };

    public override string ToString() => Path;
}

/// <summary>The full picture's size and the trimmed picture's top-left corner in it, in pixels (y down).</summary>
public readonly record struct PictureFrame(int X, int Y, int Width, int Height);
