using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>Turns placeholder jobs into drawings with the painter of their style; safe to use from many threads.</summary>
public sealed class PictureRenderer
{
    private readonly Dictionary<string, IPainter> painters;

    public PictureRenderer(PlaceholderArt art, IEnumerable<PictureJob> jobs, SKTypeface typeface)
    {
        var overlays = jobs.Where(j => j.Style == "overlay").Select(j => j.Name);
        painters = new Dictionary<string, IPainter>(StringComparer.Ordinal)
        {
            ["view"] = new ViewPainter(art.Views, typeface),
            ["overlay"] = new OverlayPainter(new OverlayLayout(art.Overlays, overlays), typeface),
            ["tile"] = new TilePainter(typeface),
            ["ad"] = new AdPainter(typeface),
            ["arrow"] = new ArrowPainter(),
            ["ring"] = new RingPainter(),
            ["close"] = new ClosePainter(),
            ["fill"] = new FillPainter(),
            ["icon"] = new IconPainter(typeface),
        };
    }

    /// <summary>The job as a drawing; overlays are trimmed to their card like every overlay.</summary>
    public Drawing DrawingOf(PictureJob job, IReadOnlyList<string> sources)
    {
        var painter = painters.GetValueOrDefault(job.Style)
            ?? throw new ContentException($"placeholders: \"{job.Path}\": no style \"{job.Style}\"");
        var kind = job.Style == "overlay" ? PictureKind.Trimmed : painter.Opaque ? PictureKind.Opaque : PictureKind.Transparent;
        return new Drawing(job.OutputFile, job.Width, job.Height, kind, sources, canvas => painter.Paint(canvas, job));
    }
}
