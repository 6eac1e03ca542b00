using SkiaSharp;
using TwoRooms.Engine.Resources;

namespace TwoRooms.ContentBuild.Art;

/// <summary>One picture to draw: its resource path and everything its style needs.</summary>
public sealed record PictureJob(string Path, string Style, int Width, int Height, SKColor Colour, string? Direction)
{
    public string Name => ResourcePath.Split(Path)[^1];

    /// <summary>The path up to its last separator; "" for a top-level picture.</summary>
    public static string FolderOf(string path) => path[..Math.Max(0, path.LastIndexOfAny(['\\', '/']))];

    public string OutputFile => string.Join('/', ["pictures", .. ResourcePath.Split(Path)]) + ".png";
}
