using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Benchmarks.Desktop;
using TwoRooms.Desktop;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// The runtime picture format on the real art: every picture the content build packed, decoded
/// from its PNG and from its packed form into the same kept buffer, and the upload of its pixels
/// into a texture made beforehand. Medians over the pictures, each the best of a few reads.
/// </summary>
public static class FormatFigures
{
    private const int Reads = 5;

    public static void Print()
    {
        var packed = Directory.EnumerateFiles(GameContent.Pictures, "*" + PackedPicture.Extension, SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(PackedPicture.HalfExtension, StringComparison.Ordinal)).ToList();
        if (packed.Count == 0)
        {
            Console.WriteLine(new Reading("packed pictures", 0, "", "the content build packs the large ones"));
            return;
        }

        using var window = BenchWindow.Open(540, 960);
        using var loader = new TextureLoader(window.GraphicsDevice);
        var buffer = new PixelBuffer();
        var png = new List<double>();
        var fast = new List<double>();
        var upload = new List<double>();
        foreach (var file in packed)
        {
            var source = file[..^PackedPicture.Extension.Length] + ".png";
            png.Add(Best(() => PictureDecoder.Decode(source, buffer)));
            fast.Add(Best(() => loader.Decode(source, half: false, out _)));
            var picture = loader.Decode(source, half: false, out _);
            using var texture = new Texture2D(window.GraphicsDevice, picture.Width, picture.Height);
            upload.Add(Best(() => texture.SetData(picture.Pixels, 0, picture.ByteCount)));
        }

        Console.WriteLine(new Figure($"decode of {packed.Count} large pictures", Stats.Median(fast), "ms", Stats.Median(png), "the same from PNG", 1));
        Console.WriteLine(new Reading("upload of one of them", Stats.Median(upload), "ms", "-"));
    }

    private static double Best(Action read)
    {
        var best = double.MaxValue;
        for (var i = 0; i < Reads; i++)
        {
            var clock = Stopwatch.StartNew();
            read();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        }

        return best;
    }
}
