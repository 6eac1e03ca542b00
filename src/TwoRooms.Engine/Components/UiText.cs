using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Components;

/// <summary>
/// Text on a UI canvas. Its position and <see cref="FontSize"/> are in canvas reference units
/// (pixels of the 1080×1920 reference); the canvas maps them into the world.
/// </summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 48;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public int SortingOrder { get; set; }
}
