using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>Draws pictures with the painter of their style and encodes them as PNG; safe to call from many threads.</summary>
public sealed class PictureRenderer
{
    // Fast zlib and one fixed filter: the pictures are large flat areas, which compress well anyway.
    private static readonly SKPngEncoderOptions Png = new(SKPngEncoderFilterFlags.Sub, 1);

    private readonly Dictionary<string, IPainter> painters;

    public PictureRenderer(PlaceholderArt art, IEnumerable<PictureJob> jobs, SKTypeface typeface)
    {
        var overlays = jobs.Where(j => j.Style == "overlay").Select(j => j.Name);
        painters = new Dictionary<string, IPainter>(StringComparer.Ordinal)
        {
            ["view"] = new ViewPainter(art.Views, typeface),
            ["overlay"] = new OverlayPainter(new OverlayLayout(art.Overlays, overlays), typeface),
            ["tile"] = new TilePainter(typeface),
            ["arrow"] = new ArrowPainter(),
            ["ring"] = new RingPainter(),
            ["close"] = new ClosePainter(),
            ["fill"] = new FillPainter(),
            ["icon"] = new IconPainter(typeface),
        };
    }

    public byte[] Render(PictureJob job)
    {
        var painter = painters.GetValueOrDefault(job.Style)
            ?? throw new ContentException($"placeholders: \"{job.Path}\": no style \"{job.Style}\"");
        var info = new SKImageInfo(job.Width, job.Height, SKColorType.Rgba8888,
            painter.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            painter.Paint(canvas, job);
        }

        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(Png) ?? throw new ContentException($"\"{job.Path}\" could not be encoded");
        return data.ToArray();
    }
}
