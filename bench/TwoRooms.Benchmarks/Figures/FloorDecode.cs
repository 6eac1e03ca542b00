using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// The least work that puts a picture file's pixels in memory: the host's own read and decode (the
/// packed form where there is one, its half-size level where the host loaded that), into its kept buffer.
/// </summary>
public static class FloorDecode
{
    public static string FileOf(string root, IReadOnlyList<string> segments) => ResourcePath.ToFile(root, segments, ".png");

    public static (int Width, int Height, byte[] Pixels) Read(TextureLoader loader, string file, bool half)
    {
        var picture = loader.Decode(file, half, out _);
        return (picture.Width, picture.Height, picture.Pixels);
    }
}
