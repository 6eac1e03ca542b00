namespace TwoRooms.Engine.Resources;

/// <summary>
/// A loaded picture. Each <see cref="ResourceStore.Load"/> gives its caller one of these to
/// release; loads of one path share the texture, <see cref="Native"/>, which is the host's and
/// opaque to the engine.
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

    /// <summary>The store's name for the texture this picture shares; none for a picture the store did not give out.</summary>
    internal string? StoreKey { get; private init; }

    /// <summary>Another holder's picture of the same texture, loaded by <paramref name="path"/>.</summary>
    internal Picture ShareAs(string path, string storeKey) => new(path, Width, Height, Native) { StoreKey = storeKey };

    public override string ToString() => Path;
}
