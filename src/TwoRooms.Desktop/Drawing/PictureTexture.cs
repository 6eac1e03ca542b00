using Microsoft.Xna.Framework.Graphics;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The window's side of a loaded picture: its texture, which may be the picture's half-size level
/// (<see cref="Half"/>; the engine still counts the picture's own pixels), and whether every pixel of
/// it is opaque (such a picture is drawn without blending, and one covering the game area saves its
/// clear). The texture is filled again from <see cref="File"/> when the window grows past what
/// the half level covers. A picture that is loaded but not drawn (a dial's other faces, a hidden
/// close-up's overlays) holds no texture: it is filled when first drawn and handed back when a
/// drawn frame leaves it out (<see cref="TexturePictureSource.KeepOnlyDrawn"/>).
/// </summary>
public sealed class PictureTexture(string file, bool half, bool opaque, Func<PictureTexture, Texture2D> fill)
{
    /// <summary>The texture while it is held, else null.</summary>
    public Texture2D? Held { get; internal set; }

    /// <summary>The texture to draw, filled now if it is not held; the picture counts as drawn.</summary>
    public Texture2D Texture
    {
        get
        {
            Drawn = true;
            return Held ??= fill(this);
        }
    }

    public string File { get; } = file;

    public bool Half { get; internal set; } = half;

    public bool Opaque { get; } = opaque;

    /// <summary>Drawn since the source last kept only what was drawn.</summary>
    internal bool Drawn { get; set; }
}
