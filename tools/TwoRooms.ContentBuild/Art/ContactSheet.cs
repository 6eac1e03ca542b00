/*
 * Renders the art described in the sources onto one PNG sheet and returns its bytes. Draw loads
 * the ArtBook, turns each view into a group of cells (the plain view, then one cell for each
 * overlay and device state), and flows the groups into lines. Thumbnails renders the pictures in
 * parallel before the sheet is painted, and cells look theirs up by output file. Drawings that no
 * cell uses go into a last row as the kit.
 */
using SkiaSharp;
using TwoRooms.ContentBuild.Art.Illustration;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// One image for reviewing the art: every described view, scene by scene (walls first), with its
/// hotspots outlined and each of its overlays and device states laid over it beside it; a view and its overlays stay
/// on one line. Then the kit's pictures and icons.
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// With this scale a 1080 x 1920 view becomes a cell of 216 x 384.
    /// </summary>
    private const float Scale = 0.2f;
    private const int Gap = 20, Caption = 30, Columns = 16;
    private const float CellWidth = 1080 * Scale, CellHeight = 1920 * Scale;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// Picture is the view's own picture, drawn first; Overlay is laid over it, and is null for the
    /// cell that shows the plain view. Name is the view, the overlay or "place/state".
    /// </summary>
    private sealed record Cell(ViewFile View, Drawing Picture, Drawing? Overlay, string Name);

    public static byte[] Draw(string sourceFolder)
    {
        var book = ArtBook.Load(sourceFolder);
        // The drawings capture these fonts and paint only when Thumbnails renders them, so the
        // fonts must stay open until then.
        using var fonts = Fonts.Find(book.Kit.Font);
        // Keyed by output file, the key used by all lookups below; two drawings that write the
        // same file make this throw.
        var drawings = book.Drawings(ResourcesFilePath.filePathDic, fonts).ToDictionary(d => d.OutputFile, StringComparer.Ordinal);
        var hotspots = book.Hotspots().ToList();
        var groups = book.Views
            .OrderBy(v => v.Scene, StringComparer.Ordinal).ThenBy(v => v.Name.StartsWith("Home", StringComparison.Ordinal) ? 0 : 1)
            .ThenBy(v => v.Name, StringComparer.Ordinal)
            .Select(view => Cells(book, view, drawings)).ToList();
        var lines = Lines(groups);
        // Plain cells add a null here, which the set accepts and which matches no drawing.
        var described = groups.SelectMany(g => g).SelectMany(c => new[] { c.Picture.OutputFile, c.Overlay?.OutputFile }).ToHashSet(StringComparer.Ordinal);
        var kit = drawings.Values.Where(d => !described.Contains(d.OutputFile)).ToList();

        // OfType drops the null overlays of the plain cells. The images belong to this method,
        // which disposes them at the end.
        var thumbnails = Thumbnails(groups.SelectMany(g => g).SelectMany(c => new[] { c.Picture, c.Overlay }).OfType<Drawing>().Concat(kit));
        // 20 + 16 x (216 + 20) = 3796 pixels.
        var width = (int)(Gap + Columns * (CellWidth + Gap));
        // Each line takes 384 + 30 + 20 = 434 pixels and the kit row 250 more, so two lines give
        // 20 + 868 + 250 = 1138.
        var height = (int)(Gap + lines.Count * (CellHeight + Caption + Gap) + Caption + 200 + Gap);
        using var sheet = new SKBitmap(width, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2B, 0x24, 0x20));
        using var font = new SKFont(fonts.Regular, 19);
        using var label = new SKPaint { IsAntialias = true, Color = new SKColor(0xF3, 0xE3, 0xC8) };

        var y = (float)Gap;
        foreach (var line in lines)
        {
            var x = (float)Gap;
            foreach (var cell in line)
            {
                canvas.Save();
                // Cuts a long caption off at the cell's edge, so that it does not run into the
                // next one; Restore lifts the clip before the picture is drawn.
                canvas.ClipRect(SKRect.Create(x, y, CellWidth, Caption));
                canvas.DrawText(cell.Overlay == null ? $"{cell.View.Scene} · {cell.Name}" : $"+ {cell.Name}", x, y + 22, SKTextAlign.Left, font, label);
                canvas.Restore();
                var area = SKRect.Create(x, y + Caption, CellWidth, CellHeight);
                canvas.DrawImage(thumbnails[cell.Picture.OutputFile], area, Sampling);
                if (cell.Overlay != null)
                {
                    canvas.DrawImage(thumbnails[cell.Overlay.OutputFile], area, Sampling);
                }

                // The view's own hotspots show on every cell of its group, an overlay's only on
                // the cell of that name. The source is compared too, since views in different
                // scenes may share a name.
                Outline(canvas, hotspots.Where(h => h.Source == cell.View.Source && (h.Holder == cell.View.Name || h.Holder == cell.Name)), area);
                x += CellWidth + Gap;
            }

            y += CellHeight + Caption + Gap;
        }

        canvas.DrawText("kit: UI pictures and item icons", Gap, y + 24, SKTextAlign.Left, font, label);
        var kx = (float)Gap;
        foreach (var picture in kit)
        {
            // The limits Thumbnails uses, without enlarging: 720 x 720 gives min(0.5, 0.25), so it
            // is shown at 180 x 180.
            var fit = Math.Min(1, Math.Min(360f / picture.Width, 180f / picture.Height));
            canvas.DrawImage(thumbnails[picture.OutputFile], SKRect.Create(kx, y + Caption, picture.Width * fit, picture.Height * fit), Sampling);
            kx += picture.Width * fit + Gap;
        }

        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The thumbnails can go only now that all drawing and encoding is done.
        foreach (var thumbnail in thumbnails.Values)
        {
            thumbnail.Dispose();
        }

        return data.ToArray();
    }

    private static List<Cell> Cells(ArtBook book, ViewFile view, Dictionary<string, Drawing> drawings)
    {
        // Must follow the same rule as ArtBook.Drawings: the set is part of the output file, and a
        // different choice here would look up a key that does not exist and throw.
        var set = book.Kit.PictureSets.Contains(view.Scene) ? view.Scene : null;
        var picture = drawings[ArtBook.OutputFile(ResourcesFilePath.filePathDic, view.Picture, set)];
        return
        [
            new Cell(view, picture, null, view.Name),
            .. view.Art.Overlays.Select(o => new Cell(view, picture, drawings[ArtBook.OutputFile(ResourcesFilePath.filePathDic, o.Value.Picture ?? o.Key, set)], o.Key)),
            .. book.PlacedStates().Where(p => p.Owner.Scene == view.Scene && p.View == view.Name)
                .Select(p => new Cell(view, picture, drawings[ArtBook.OutputFile(ResourcesFilePath.filePathDic, p.Path, set)], $"{p.PlaceName}/{p.State}")),
        ];
    }

    /// <summary>The groups flowed into lines of at most <see cref="Columns"/> cells, a group never split unless it alone is wider.</summary>
    private static List<List<Cell>> Lines(List<List<Cell>> groups)
    {
        // Starts with one empty line, so lines[^1] is valid from the first group on.
        var lines = new List<List<Cell>> { new() };
        foreach (var group in groups)
        {
            // With 10 cells on the line, a group of 7 would make 17 and moves to a new line. The
            // test for an empty line keeps an oversized group from leaving a blank line before it.
            if (lines[^1].Count > 0 && lines[^1].Count + group.Count > Columns)
            {
                lines.Add([]);
            }

            foreach (var cell in group)
            {
                // Reached only by a group of more than 16: one of 20 fills a line and puts 4 on
                // the next, where a following group may continue.
                if (lines[^1].Count == Columns)
                {
                    lines.Add([]);
                }

                lines[^1].Add(cell);
            }
        }

        return lines;
    }

    /// <summary>Each picture drawn once, side by side, and made small: a quarter of a view's size, at most 360 x 180 for the kit's.</summary>
    private static Dictionary<string, SKImage> Thumbnails(IEnumerable<Drawing> drawings) =>
        drawings.DistinctBy(d => d.OutputFile).AsParallel().Select(drawing =>
        {
            // Renders run on several threads, and a view shares one painter with its overlays, so
            // painting must not change shared state.
            using var full = drawing.Render();
            // A picture at least 1080 wide is reduced to a fifth, 1080 x 1920 to 216 x 384;
            // narrower ones are fitted into 360 x 180 and never enlarged.
            var fit = drawing.Width >= 1080 ? Scale : Math.Min(1, Math.Min(360f / drawing.Width, 180f / drawing.Height));
            // At least one pixel each way, since a bitmap needs a size: a height of 3 at 0.2 would
            // be cut to 0.
            using var small = new SKBitmap(new SKImageInfo(Math.Max(1, (int)(drawing.Width * fit)), Math.Max(1, (int)(drawing.Height * fit)), SKColorType.Rgba8888, SKAlphaType.Premul));
            full.ScalePixels(small, new SKSamplingOptions(SKCubicResampler.Mitchell));
            return (drawing.OutputFile, Image: SKImage.FromBitmap(small));
        }).ToDictionary(t => t.OutputFile, t => t.Image, StringComparer.Ordinal);

    private static void Outline(SKCanvas canvas, IEnumerable<DrawnHotspot> hotspots, SKRect area)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(0x20, 0xE0, 0xFF) };
        foreach (var h in hotspots)
        {
            // Hotspots are in view pixels, so a left of 540 lands 108 pixels from the cell's left
            // edge.
            canvas.DrawRect(SKRect.Create(area.Left + h.Left * Scale, area.Top + h.Top * Scale, h.Width * Scale, h.Height * Scale), paint);
        }
    }
}
