namespace TwoRooms.Engine.Resources;

/// <summary>
/// A loaded picture. Each <see cref="ResourceStore.Load"/> makes one live picture; it stays
/// live until released. <see cref="Native"/> is the host's texture, opaque to the engine.
/// </summary>
public sealed class Picture
{
    public Picture(string path, int width, int height, object? native = null)
    {
        Path = path;
        Width = width;
        Height = height;
        Native = native;
    }

    /// <summary>The resource path it was loaded by, as the caller wrote it.</summary>
    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public object? Native { get; }

    public bool IsReleased { get; internal set; }

    public override string ToString() => Path;
}
