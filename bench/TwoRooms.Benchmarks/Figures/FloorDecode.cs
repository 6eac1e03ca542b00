using System.Runtime.InteropServices;
using SkiaSharp;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>The least work that puts a picture file's pixels in memory: read it, decode it into one reused buffer (the host's own decoder).</summary>
public static class FloorDecode
{
    private static byte[] buffer = [];

    public static string FileOf(string root, IReadOnlyList<string> segments) => ResourcePath.ToFile(root, segments, ".png");

    public static (int Width, int Height, byte[] Pixels) Read(string file)
    {
        using var data = SKData.Create(new MemoryStream(File.ReadAllBytes(file)));
        using var codec = SKCodec.Create(data);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (buffer.Length < info.BytesSize)
        {
            buffer = new byte[info.BytesSize];
        }

        var handle = GCHandle.Alloc(buffer, GCHandleType.Pinned);
        try
        {
            codec.GetPixels(info, handle.AddrOfPinnedObject());
        }
        finally
        {
            handle.Free();
        }

        return (info.Width, info.Height, buffer);
    }
}
