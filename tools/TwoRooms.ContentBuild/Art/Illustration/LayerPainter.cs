/*
 * Paints a tree of layers by recursion. Draw passes each layer through DrawRepeated, which shifts
 * the copies, and DrawLayer, which adds shadow and opacity, to DrawContent; that either paints a
 * shape or text, or lets DrawPlaced call Draw again for a group or part. Position, turn and scale
 * build up in the canvas matrix, so each step that changes it saves first and restores afterwards.
 * The position text grows on the way down, so an error names the exact nested layer.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>
/// Draws a description's layers in order onto a canvas in picture pixels (y down). A layer is
/// one shape, a placed part (<c>use</c>) or a group; it may be repeated, turned, scaled, made
/// translucent and given a soft shadow, which falls from the whole layer at once.
/// </summary>
public sealed class LayerPainter(Colours colours, Func<string, Part?> parts, IReadOnlyDictionary<string, ShadowStyle> shadows, Fonts fonts)
{
    /// <summary>
    /// Groups count as well as parts. Depth starts at 0, so 13 nested levels pass and the next
    /// throws, which stops a part that uses itself before the stack overflows.
    /// </summary>
    private const int MaxPartDepth = 12;

    public void Draw(SKCanvas canvas, IReadOnlyList<Layer> layers, string where, int depth = 0)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            DrawRepeated(canvas, layers[i], $"{where} layer {i + 1}", depth);
        }
    }

    private void DrawRepeated(SKCanvas canvas, Layer layer, string where, int depth)
    {
        // [3, 50, 0] draws at x offsets 0, 50 and 100. The count is cut to a whole number, and
        // zero or less draws nothing. The step is taken before the layer's own turn and scale, so
        // it is in the parent's units.
        var (count, dx, dy) = layer.Repeat is { Length: 3 } r ? ((int)r[0], r[1], r[2])
            : layer.Repeat == null ? (1, 0f, 0f)
            : throw new ContentException($"{where}: repeat: expected [count, dx, dy]");
        for (var n = 0; n < count; n++)
        {
            canvas.Save();
            canvas.Translate(dx * n, dy * n);
            DrawLayer(canvas, layer, where, depth);
            canvas.Restore();
        }
    }

    private void DrawLayer(SKCanvas canvas, Layer layer, string where, int depth)
    {
        if (layer.Shadow == null && layer.Opacity >= 1)
        {
            DrawContent(canvas, layer, where, depth);
            return;
        }

        // Recorded first, so the shadow's blur and the opacity's layer cover only what the layer
        // draws, not the whole picture.
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(-4096, -4096, 8192, 8192), true);
        // A recording starts with no transform, so it takes over the canvas's. Its content then
        // lies in final pixels, and the matrix has to be reset before playback or it would apply
        // twice.
        recording.SetMatrix(canvas.TotalMatrix);
        DrawContent(recording, layer, where, depth);
        using var content = recorder.EndRecording();
        // Only the alpha matters here: an opacity of 0.5 gives 128. It fades the finished layer as
        // one, so overlapping shapes inside do not show through each other.
        using var effect = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(255 * Math.Clamp(layer.Opacity, 0, 1))) };
        if (layer.Shadow != null)
        {
            var style = shadows.GetValueOrDefault(layer.Shadow)
                ?? throw new ContentException($"{where}: shadow: no shadow \"{layer.Shadow}\" (there are {string.Join(", ", shadows.Keys)})");
            // The filter runs with the matrix reset, so offset and blur are scaled by hand: at
            // half scale an offset of 10 becomes 5. The filter takes a sigma, for which half the
            // blur is used, so 12 gives 6 at full scale.
            var scale = canvas.TotalMatrix.ScaleY;
            effect.ImageFilter = SKImageFilter.CreateDropShadow(
                style.Offset[0] * scale, style.Offset[1] * scale, style.Blur / 2 * scale, style.Blur / 2 * scale, colours[style.Colour]);
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawPicture(content, effect);
        canvas.Restore();
    }

    private void DrawContent(SKCanvas canvas, Layer layer, string where, int depth)
    {
        if (layer.Use != null || layer.Group != null)
        {
            DrawPlaced(canvas, layer, where, depth);
        }
        else
        {
            DrawShape(canvas, layer, where);
        }
    }

    private void DrawPlaced(SKCanvas canvas, Layer layer, string where, int depth)
    {
        if (depth > MaxPartDepth)
        {
            throw new ContentException($"{where}: parts use each other too deeply (a part that uses itself?)");
        }

        // A group wins over a part name when a layer has both.
        var content = layer.Group ?? (parts(layer.Use!) ?? throw new ContentException($"{where}: use: no part \"{layer.Use}\"")).Layers;
        canvas.Save();
        // Content is scaled first, then turned about its own origin, then moved, the reverse of
        // the order of these calls. With at [100, 50], rotate 90 and scale 2, the point (10, 0)
        // lands on (100, 70).
        var at = Point(layer.At, where, "at") ?? SKPoint.Empty;
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(layer.Rotate);
        var stretch = layer.Stretch is { Length: 2 } s ? s : [1, 1];
        canvas.Scale(layer.Scale * stretch[0], layer.Scale * stretch[1]);
        Draw(canvas, content, layer.Use != null ? $"{where} (part {layer.Use})" : where, depth + 1);
        canvas.Restore();
    }

    private void DrawShape(SKCanvas canvas, Layer layer, string where)
    {
        if (layer.Text != null)
        {
            DrawText(canvas, layer, where);
            return;
        }

        using var path = ShapeOf(layer, where);
        var bounds = path.Bounds;
        canvas.Save();
        if (layer.Rotate != 0)
        {
            // A shape turns about the middle of its bounds, unlike a placed part: rect [100, 100,
            // 200, 50] turns about (200, 125).
            canvas.RotateDegrees(layer.Rotate, bounds.MidX, bounds.MidY);
        }

        using var paint = new SKPaint { IsAntialias = true };
        // Lines are skipped because filling an open path would close it into an area. Filling
        // comes before stroking so the outline stays whole on top.
        if (layer.Fill != null && layer.Line == null)
        {
            FillPath(canvas, path, Fill.Read(layer.Fill, colours, where), paint, where);
        }

        if (layer.Stroke != null)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.Color = colours[layer.Stroke];
            paint.StrokeWidth = layer.Width;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, paint);
        }

        canvas.Restore();
    }

    private static void FillPath(SKCanvas canvas, SKPath path, Fill fill, SKPaint paint, string where)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = fill.Colour;
        paint.Shader = fill.Shader;
        canvas.DrawPath(path, paint);
        // The caller strokes with this same paint, and a shader left on it would override the
        // stroke colour.
        paint.Shader = null;
        fill.Shader?.Dispose();
        if (fill.Pattern != null)
        {
            // The pattern is given only the bounding box, so the clip keeps it inside the shape.
            // Restoring lifts the clip before the outline is drawn.
            canvas.Save();
            canvas.ClipPath(path, antialias: true);
            Patterns.Draw(canvas, path.Bounds, fill.Pattern, fill.PatternColour, fill.PatternSize, where);
            canvas.Restore();
        }
    }

    /// <summary>
    /// The first matching shape wins, in the order tested. A polygon with too few points or a
    /// circle without three numbers falls through to the final error. The caller owns the returned
    /// path and disposes it.
    /// </summary>
    private static SKPath ShapeOf(Layer layer, string where)
    {
        using var path = new SKPathBuilder();
        if (layer.Rect is { } r)
        {
            var rect = Box(r, where, "rect");
            if (layer.Radius > 0)
            {
                path.AddRoundRect(rect, layer.Radius, layer.Radius, SKPathDirection.Clockwise);
            }
            else
            {
                path.AddRect(rect, SKPathDirection.Clockwise);
            }
        }
        else if (layer.Ellipse is { } e)
        {
            path.AddOval(Box(e, where, "ellipse"), SKPathDirection.Clockwise);
        }
        else if (layer.Circle is { Length: 3 } c)
        {
            path.AddCircle(c[0], c[1], c[2], SKPathDirection.Clockwise);
        }
        else if (layer.Polygon is { Count: >= 3 } polygon)
        {
            path.AddPoly(polygon.Select(p => Point(p, where, "polygon")!.Value).ToArray(), true);
        }
        else if (layer.Line is { Count: >= 2 } line)
        {
            path.AddPoly(line.Select(p => Point(p, where, "line")!.Value).ToArray(), false);
        }
        else
        {
            throw new ContentException($"{where}: a layer needs one of rect, ellipse, circle [x, y, r], polygon (3+ points), line (2+ points), text, use or group");
        }

        return path.Detach();
    }

    private void DrawText(SKCanvas canvas, Layer layer, string where)
    {
        var at = Point(layer.At, where, "at") ?? throw new ContentException($"{where}: text needs at: [x, y] (the middle of its line)");
        using var font = new SKFont(layer.Bold ? fonts.Bold : fonts.Regular, layer.Size)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Hinting = SKFontHinting.None,
        };
        var align = layer.Align switch
        {
            "left" => SKTextAlign.Left,
            "right" => SKTextAlign.Right,
            "center" => SKTextAlign.Center,
            _ => throw new ContentException($"{where}: align: \"{layer.Align}\" is not left, center or right"),
        };
        // Ascent is negative, as it points up from the baseline. With ascent -60 and descent 16
        // the baseline lies 22 below at, so the text reaches 38 above and 38 below it.
        var baseline = at.Y - (font.Metrics.Ascent + font.Metrics.Descent) / 2;
        // Text takes its colour from a string fill only; with no fill, or a map, it is black.
        using var paint = new SKPaint { IsAntialias = true, Color = colours[layer.Fill as string ?? "#000000"] };
        canvas.Save();
        canvas.RotateDegrees(layer.Rotate, at.X, at.Y);
        // Drawn before the letters, so they cover the inner half of the outline and a width of 4
        // shows about 2 outside.
        if (layer.Stroke != null)
        {
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = layer.Width, Color = colours[layer.Stroke], StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawText(layer.Text!, at.X, baseline, align, font, outline);
        }

        canvas.DrawText(layer.Text!, at.X, baseline, align, font, paint);
        canvas.Restore();
    }

    private static SKRect Box(float[] r, string where, string key) =>
        r.Length == 4 ? SKRect.Create(r[0], r[1], r[2], r[3]) : throw new ContentException($"{where}: {key}: expected [left, top, width, height]");

    /// <summary>
    /// A missing point stays null, so the caller decides: DrawPlaced falls back to the origin,
    /// while DrawText throws.
    /// </summary>
    private static SKPoint? Point(float[]? p, string where, string key) =>
        p == null ? null : p.Length == 2 ? new SKPoint(p[0], p[1]) : throw new ContentException($"{where}: {key}: expected [x, y]");
}
