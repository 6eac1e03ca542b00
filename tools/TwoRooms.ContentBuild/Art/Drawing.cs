using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// One picture file to make: where it goes, its size and kind, what draws it, and the source
/// files it is drawn from (the build redraws it only when one of them changed).
/// </summary>
public sealed record Drawing(string OutputFile, int Width, int Height, PictureKind Kind, IReadOnlyList<string> Sources, Action<SKCanvas> Paint)
{
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(PictureFile.InfoFor(Width, Height, Kind));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Paint(canvas);
        return bitmap;
    }
}
