using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Draws texts with one TrueType font, rasterised at the pixel size each text has on the game
/// picture (so texts stay sharp at any scale). Lines are aligned by the text's anchor, each on its own.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    private const float LargestSize = 1024;

    private readonly FontSystem fonts = new(new FontSystemSettings { PremultiplyAlpha = true });

    public TextDrawer(string fontFile) => fonts.AddFont(File.ReadAllBytes(fontFile));

    public void Draw(SpriteBatch batch, in DrawItem item, ViewTransform view)
    {
        var pixelSize = item.FontHeight * Math.Abs(view.Place(item.World, 1, 1).Scale.Y);
        if (pixelSize < 0.5f)
        {
            return;
        }

        var size = Math.Clamp(MathF.Round(pixelSize), 1, LargestSize);
        var font = fonts.GetFont(size);
        var unitsPerGlyphPixel = item.FontHeight / size;
        var placement = view.Place(item.World, unitsPerGlyphPixel, unitsPerGlyphPixel);
        var (alignX, alignY) = Alignment(item.Anchor);
        var lines = item.Text!.Split('\n');
        var lineHeight = font.LineHeight;
        var blockTop = lineHeight * lines.Length * alignY;
        var color = item.Color.Premultiplied();
        for (var i = 0; i < lines.Length; i++)
        {
            var origin = new Vector2(font.MeasureString(lines[i]).X * alignX, blockTop - i * lineHeight);
            font.DrawText(batch, lines[i], placement.Position, color, placement.Rotation, origin, placement.Scale);
        }
    }

    /// <summary>Which fraction of the text's width and height sits left of and above its anchor point.</summary>
    private static (float X, float Y) Alignment(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    public void Dispose() => fonts.Dispose();
}
