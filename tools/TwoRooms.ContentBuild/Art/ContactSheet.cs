using SkiaSharp;
using TwoRooms.ContentBuild.Art.Illustration;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// One image for reviewing the art: a row per described view, the view alone with its hotspots
/// outlined, then the view with each of its overlays laid over it in turn; then a row of the
/// kit's pictures and icons.
/// </summary>
public static class ContactSheet
{
    private const float Scale = 0.25f;
    private const int Gap = 24, Caption = 34;

    public static byte[] Draw(string sourceFolder)
    {
        var book = ArtBook.Load(sourceFolder);
        using var fonts = Fonts.Find(book.Kit.Font);
        var drawings = book.Drawings(ResourcesFilePath.filePathDic, fonts).ToDictionary(d => d.OutputFile, StringComparer.Ordinal);
        var hotspots = book.Hotspots().ToList();
        var rows = book.Views.Select(view => Row(book, view, drawings)).ToList();
        var described = rows.SelectMany(r => r.Select(c => c.View.OutputFile)).ToHashSet(StringComparer.Ordinal);
        var rest = drawings.Values.Where(d => !described.Contains(d.OutputFile) && d.Width <= 1080 && d.Height < 1920).ToList();

        var cell = (Width: 1080 * Scale, Height: 1920 * Scale);
        var columns = Math.Max(8, rows.Max(r => r.Count));
        var width = (int)(Gap + columns * (cell.Width + Gap));
        var height = (int)(Gap + rows.Count * (cell.Height + Caption + Gap) + Caption + 520 * Scale * 2 + Gap);
        using var sheet = new SKBitmap(width, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2B, 0x24, 0x20));
        using var font = new SKFont(fonts.Regular, 22);
        using var label = new SKPaint { IsAntialias = true, Color = new SKColor(0xF3, 0xE3, 0xC8) };

        var y = (float)Gap;
        foreach (var row in rows)
        {
            var x = (float)Gap;
            foreach (var (view, overlay, name) in row)
            {
                canvas.DrawText(name, x, y + 24, SKTextAlign.Left, font, label);
                var area = SKRect.Create(x, y + Caption, cell.Width, cell.Height);
                Place(canvas, view, area);
                if (overlay != null)
                {
                    Place(canvas, overlay, area);
                }

                Outline(canvas, hotspots.Where(h => h.Holder == name || (overlay == null && h.Holder == row[0].Name && h.Source == HolderSource(book, name))), area);
                x += cell.Width + Gap;
            }

            y += cell.Height + Caption + Gap;
        }

        var kx = (float)Gap;
        foreach (var picture in rest)
        {
            var size = new SKSize(picture.Width * Scale * 2, picture.Height * Scale * 2);
            if (kx + size.Width > width - Gap)
            {
                break;
            }

            Place(canvas, picture, SKRect.Create(kx, y + Caption, size.Width, size.Height));
            kx += size.Width + Gap;
        }

        canvas.DrawText("kit pictures and icons", Gap, y + 24, SKTextAlign.Left, font, label);
        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static List<(Drawing View, Drawing? Overlay, string Name)> Row(ArtBook book, ViewFile view, Dictionary<string, Drawing> drawings)
    {
        var set = book.Kit.PictureSets.Contains(view.Scene) ? view.Scene : null;
        var picture = drawings[ArtBook.OutputFile(ResourcesFilePath.filePathDic, view.Picture, set)];
        var row = new List<(Drawing, Drawing?, string)> { (picture, null, view.Name) };
        row.AddRange(view.Art.Overlays.Select(o => (picture, (Drawing?)drawings[ArtBook.OutputFile(ResourcesFilePath.filePathDic, o.Value.Picture ?? o.Key, set)], o.Key)));
        return row;
    }

    private static string HolderSource(ArtBook book, string name) => book.Views.First(v => v.Name == name).Source;

    private static void Place(SKCanvas canvas, Drawing drawing, SKRect area)
    {
        using var bitmap = drawing.Render();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static void Outline(SKCanvas canvas, IEnumerable<Hotspot> hotspots, SKRect area)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(0x20, 0xE0, 0xFF) };
        foreach (var h in hotspots)
        {
            canvas.DrawRect(SKRect.Create(area.Left + h.Left * Scale, area.Top + h.Top * Scale, h.Width * Scale, h.Height * Scale), paint);
        }
    }
}
