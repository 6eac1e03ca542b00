using XnaColor = Microsoft.Xna.Framework.Color;

namespace TwoRooms.Desktop.Drawing;

public static class ColorConversion
{
    /// <summary>The engine's straight-alpha colour as the premultiplied colour AlphaBlend expects.</summary>
    public static XnaColor Premultiplied(this TwoRooms.Engine.Rendering.Color c) =>
        new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
}
