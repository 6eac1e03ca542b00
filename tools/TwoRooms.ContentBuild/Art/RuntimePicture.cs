using System.Runtime.InteropServices;
using SkiaSharp;
using TwoRooms.Engine.Resources;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// The last step for a large picture: its PNG, decoded once here, written again beside it as the
/// packed runtime form the window reads faster (<see cref="PackedPicture"/>). Small pictures
/// decode fast enough as PNG and are left as they are.
/// </summary>
public static class RuntimePicture
{
    /// <summary>Pictures of at least this many pixels are packed: the views and anything near their size.</summary>
    public const int FewestPixels = 512 * 512;

    /// <summary>Whether the PNG as written (a trimmed overlay is small) is large enough to pack.</summary>
    public static bool IsPacked(string pngFile) => PngHeader.Read(pngFile) is { } header && header.Width * header.Height >= FewestPixels;

    /// <summary>Where the packed form of the PNG <paramref name="pngFile"/> (a path under the content folder) goes.</summary>
    public static string PackedFile(string pngFile) => Path.ChangeExtension(pngFile, null) + PackedPicture.Extension;

    public static byte[] Pack(string pngFile)
    {
        using var codec = SKCodec.Create(pngFile) ?? throw new ContentException($"{pngFile} is not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            return result == SKCodecResult.Success
                ? PackedPicture.Pack(pixels, info.Width, info.Height)
                : throw new ContentException($"{pngFile} did not decode ({result})");
        }
        finally
        {
            handle.Free();
        }
    }
}
