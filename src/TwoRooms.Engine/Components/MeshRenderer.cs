using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Components;

/// <summary>Shows the object's <see cref="TextMesh"/> while enabled.</summary>
public sealed class MeshRenderer : Component
{
    public int SortingOrder { get; set; }
}
