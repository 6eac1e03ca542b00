using TwoRooms.Engine.Components;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A picture, or a solid rectangle when <see cref="DrawItem.Picture"/> is none.</summary>
    Sprite,
    Text,
}

/// <summary>
/// One thing to draw this frame, in world terms. Sprites sit on the transform by their <see cref="Pivot"/> and
/// <see cref="Width"/> × <see cref="Height"/> local units large; texts carry their glyph height
/// in local units.
/// </summary>
public readonly record struct DrawItem(
    DrawKind Kind,
    Affine World,
    Color Color,
    Picture? Picture,
    float Width,
    float Height,
    string? Text,
    float FontHeight,
    TextAnchor Anchor,
    int SortingOrder,
    int SceneIndex)
{
    public float Z => World.Dz;

    /// <summary>The point of the sprite on its transform, as fractions of its size from the top left (a trimmed picture's frame centre).</summary>
    public (float X, float Y) Pivot => Picture?.Pivot ?? (0.5f, 0.5f);
}
