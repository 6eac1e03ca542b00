using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Components;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// A line (or lines) of text in the world. It is drawn only while the object's
/// <see cref="MeshRenderer"/> is enabled; <see cref="FontSize"/> is the glyph height in
/// picture pixels, so 100 is one world unit at scale 1.
/// </summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 48;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
}
