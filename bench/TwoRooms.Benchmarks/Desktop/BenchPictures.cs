/*
 * Draws the benchmark pictures with Skia and writes them as PNG files, so the benchmarks need no
 * art of their own. Both writers paint a 1080×1920 surface and pass it to Save, which encodes it
 * and creates the folder. WindowFrameBenchmarks writes one view and its overlays before its scene
 * loads them, and PictureLoadBenchmarks writes only the view.
 */
using SkiaSharp;

namespace TwoRooms.Benchmarks.Desktop;

/// <summary>Full-size test pictures drawn on the spot: a busy opaque view and see-through overlays.</summary>
public static class BenchPictures
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static void WriteView(string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        using var gradient = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, Height),
                [new SKColor(0x3b, 0x2f, 0x2a), new SKColor(0xc8, 0xb0, 0x90)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, Width, Height, gradient);
        // The fixed seed gives the same rectangles on every run, so decode times stay comparable.
        // Rectangles that start near the right or bottom edge are clipped there.
        var random = new Random(7);
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 400; i++)
        {
            paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
            canvas.DrawRect(random.Next(Width), random.Next(Height), random.Next(10, 200), random.Next(10, 200), paint);
        }

        Save(surface, file);
    }

    /// <summary>A mostly transparent picture with a soft band across it, as fades and highlights are.</summary>
    public static void WriteOverlay(string file, int index)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 90) };
        // Centres step down by 220 with a radius of 260, so neighbouring circles overlap. Index 1
        // is centred at y 520 and index 6 at 1620, whose lower edge, 1880, still fits in 1920.
        canvas.DrawCircle(Width / 2f, 300 + index * 220, 260, paint);
        Save(surface, file);
    }

    private static void Save(SKSurface surface, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
