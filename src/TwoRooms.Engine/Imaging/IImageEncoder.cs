namespace TwoRooms.Engine.Imaging;

/// <summary>Reads picture files and writes them again as PNG; the host provides it (developer tools only).</summary>
public interface IImageEncoder
{
    /// <summary>The decoded picture; throws when the file is missing or not a picture.</summary>
    IEncodableImage Load(string file);
}

/// <summary>A decoded picture, held until disposed.</summary>
public interface IEncodableImage : IDisposable
{
    int Width { get; }

    int Height { get; }

    /// <summary>Writes the picture as PNG with a zlib compression level from 0 (none) to 9 (smallest).</summary>
    void SavePng(string file, int compressionLevel);
}
