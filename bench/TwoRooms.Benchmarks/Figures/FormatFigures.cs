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
/// into a texture made beforehand; the large pictures (those with a half level) and the small ones
/// apart. Medians over the pictures, each the best of a few reads.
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
            Console.WriteLine(new Reading("packed pictures", 0, "", "the content build packs every picture"));
            return;
        }

        using var window = BenchWindow.Open(540, 960);
        var large = packed.Where(f => File.Exists(f[..^PackedPicture.Extension.Length] + PackedPicture.HalfExtension)).ToList();
        Measure(window.GraphicsDevice, large, "large");
        Measure(window.GraphicsDevice, packed.Except(large).ToList(), "small");
    }

    private static void Measure(GraphicsDevice device, List<string> packed, string kind)
    {
        using var loader = new TextureLoader(device);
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
            using var texture = new Texture2D(device, picture.Width, picture.Height);
            upload.Add(Best(() => texture.SetData(picture.Pixels, 0, picture.ByteCount)));
        }

        Console.WriteLine(new Figure($"decode of {packed.Count} {kind} pictures", Stats.Median(fast), "ms", Stats.Median(png), "the same from PNG", 1));
        Console.WriteLine(new Reading($"upload of one {kind} picture", Stats.Median(upload), "ms", "-"));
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
