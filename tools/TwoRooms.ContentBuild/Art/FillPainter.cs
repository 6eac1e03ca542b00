using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>The colour alone, for pictures that are stretched over an area (the white fade).</summary>
public sealed class FillPainter : IPainter
{
    public bool Opaque => true;

    public void Paint(SKCanvas canvas, PictureJob job) => canvas.Clear(job.Colour);
}
