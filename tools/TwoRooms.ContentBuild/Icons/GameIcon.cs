using SkiaSharp;

namespace TwoRooms.ContentBuild.Icons;

/// <summary>
/// The game's own icon, drawn at every size it is wanted (not scaled from one picture, so the small
/// ones stay sharp): two doors side by side in a night-blue tile, the left one shut, the right one
/// open on a warm light, for the room left behind and the way out. Drawn in a 512-unit square.
/// </summary>
public static class GameIcon
{
    private const float Design = 512;

    private static readonly SKColor NightTop = new(0x33, 0x47, 0x6B);
    private static readonly SKColor NightBottom = new(0x15, 0x1E, 0x30);
    private static readonly SKColor Wood = new(0xB8, 0x74, 0x3C);
    private static readonly SKColor WoodDark = new(0x7E, 0x48, 0x20);
    private static readonly SKColor Brass = new(0xF2, 0xC8, 0x5B);
    private static readonly SKColor LightNear = new(0xFF, 0xF1, 0xB8);
    private static readonly SKColor LightFar = new(0xFF, 0xB8, 0x4D);

    /// <summary>The icon as straight (unpremultiplied) RGBA pixels, <paramref name="size"/> a side.</summary>
    public static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / Design);
        using var paint = new SKPaint { IsAntialias = true };
        DrawTile(canvas, paint);
        DrawShutDoor(canvas, paint, SKRect.Create(96, 132, 140, 268));
        DrawOpenDoor(canvas, paint, SKRect.Create(276, 132, 140, 268));
        return bitmap;
    }

    public static byte[] Png(int size)
    {
        using var bitmap = Draw(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void DrawTile(SKCanvas canvas, SKPaint paint)
    {
        var tile = SKRect.Create(24, 24, Design - 48, Design - 48);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom), [NightTop, NightBottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(tile, 92, 92, paint);
        paint.Shader = null;
        paint.Color = new SKColor(0x0D, 0x13, 0x1F);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(tile, 92, 92), antialias: true);
        canvas.DrawRect(SKRect.Create(tile.Left, 400, tile.Width, tile.Bottom - 400), paint);
        canvas.Restore();
    }

    private static SKPath Arched(SKRect frame)
    {
        var radius = frame.Width / 2;
        using var path = new SKPathBuilder();
        path.MoveTo(frame.Left, frame.Bottom);
        path.LineTo(frame.Left, frame.Top + radius);
        path.ArcTo(SKRect.Create(frame.Left, frame.Top, frame.Width, frame.Width), 180, 180, false);
        path.LineTo(frame.Right, frame.Bottom);
        path.Close();
        return path.Detach();
    }

    private static void DrawShutDoor(SKCanvas canvas, SKPaint paint, SKRect frame)
    {
        using var door = Arched(frame);
        paint.Color = Wood;
        canvas.DrawPath(door, paint);
        paint.Color = WoodDark;
        canvas.DrawRoundRect(SKRect.Create(frame.Left + 26, frame.Top + 84, frame.Width - 52, 70), 10, 10, paint);
        canvas.DrawRoundRect(SKRect.Create(frame.Left + 26, frame.Top + 172, frame.Width - 52, 70), 10, 10, paint);
        paint.Color = Brass;
        canvas.DrawCircle(frame.Right - 24, frame.Top + 164, 11, paint);
    }

    private static void DrawOpenDoor(SKCanvas canvas, SKPaint paint, SKRect frame)
    {
        using var doorway = Arched(frame);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(frame.MidX, frame.Bottom), frame.Height, [LightNear, LightFar], SKShaderTileMode.Clamp);
        canvas.DrawPath(doorway, paint);
        paint.Shader = null;

        // The leaf swung towards the viewer on its right-hand hinge: narrower, and taller at the near edge.
        using var leafPath = new SKPathBuilder();
        leafPath.MoveTo(frame.Right, frame.Bottom);
        leafPath.LineTo(frame.Right, frame.Top + frame.Width / 2);
        leafPath.QuadTo(frame.Right + 20, frame.Top - 4, frame.Right + 46, frame.Top + 18);
        leafPath.LineTo(frame.Right + 46, frame.Bottom + 22);
        leafPath.Close();
        using var leaf = leafPath.Detach();
        paint.Color = WoodDark;
        canvas.DrawPath(leaf, paint);
        paint.Color = Brass;
        canvas.DrawCircle(frame.Right + 34, frame.Top + 176, 8, paint);

        // A key lying on the lit floor: the way out.
        paint.Color = Brass;
        canvas.DrawCircle(frame.MidX - 18, frame.Bottom - 30, 14, paint);
        canvas.DrawRect(SKRect.Create(frame.MidX - 8, frame.Bottom - 35, 44, 10), paint);
        canvas.DrawRect(SKRect.Create(frame.MidX + 24, frame.Bottom - 35, 8, 20), paint);
        paint.Color = LightFar;
        canvas.DrawCircle(frame.MidX - 18, frame.Bottom - 30, 6, paint);
    }
}
