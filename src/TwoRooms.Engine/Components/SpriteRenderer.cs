using System.Numerics;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Components;

/// <summary>
/// Draws a picture centred on its object, at 100 picture pixels per world unit, tinted by
/// <see cref="Color"/>. Without a picture it draws nothing, unless <see cref="Size"/> is set:
/// then it fills that rectangle (in local units) with the colour, for fades and plain panels.
/// </summary>
public sealed class SpriteRenderer : Component
{
    // The picture loaded through SpritePath; a copy of this renderer loads its own.
    [NotCopied]
    private Picture? ownPicture;

    public Picture? Sprite { get; set; }

    /// <summary>
    /// A picture the renderer loads for itself, by resource path, when it first goes live, and
    /// releases when its object is destroyed. A template's renderer never goes live, so only the
    /// copies on screen hold the picture (the bar's slots load theirs as items enter it).
    /// </summary>
    [PicturePath]
    public string? SpritePath { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    /// <summary>Size in local units of a picture-less solid rectangle; zero draws nothing.</summary>
    public Vector2 Size { get; set; }

    protected internal override void OnEnable()
    {
        if (SpritePath != null && ownPicture == null)
        {
            ownPicture = Runtime.Resources.Load(SpritePath);
            Sprite = ownPicture;
        }
    }

    protected internal override void OnDestroy()
    {
        Runtime.Resources.Release(ownPicture);
        ownPicture = null;
    }
}
