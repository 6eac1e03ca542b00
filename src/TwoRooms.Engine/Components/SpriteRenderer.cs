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
    public Picture? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    /// <summary>Size in local units of a picture-less solid rectangle; zero draws nothing.</summary>
    public Vector2 Size { get; set; }
}
