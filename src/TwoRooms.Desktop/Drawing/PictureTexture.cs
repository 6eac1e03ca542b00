using Microsoft.Xna.Framework.Graphics;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The window's side of a loaded picture: its texture, which may be the picture's half-size level
/// (<see cref="Half"/>; the engine still counts the picture's own pixels), and whether every pixel of
/// it is opaque (such a picture is drawn without blending, and one covering the game area saves its
/// clear). The texture is filled again from <see cref="File"/> when the window grows past what
/// the half level covers.
/// </summary>
public sealed class PictureTexture(Texture2D texture, string file, bool half, bool opaque)
{
    public Texture2D Texture { get; internal set; } = texture;

    public string File { get; } = file;

    public bool Half { get; internal set; } = half;

    public bool Opaque { get; } = opaque;
}
