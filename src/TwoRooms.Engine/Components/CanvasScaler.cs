using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Components;

/// <summary>The canvas's scale factor, set by screen fitting; 1 for the 1080×1920 reference.</summary>
public sealed class CanvasScaler : Component
{
    public float ScaleFactor { get; set; } = 1f;
}
