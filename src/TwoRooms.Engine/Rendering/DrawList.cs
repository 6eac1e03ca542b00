using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Rendering;

/// <summary>
/// What the frame shows, sorted back to front: farther z first, then lower sorting order, then
/// scene order (objects in scene order, an object's components in their order). Only live
/// renderers with something to show are listed: a released picture shows nothing, and a text
/// mesh needs its object's mesh renderer live too.
/// </summary>
public sealed class DrawList
{
    public const float PixelsPerUnit = 100f;

    private static readonly Comparison<DrawItem> BackToFront = (a, b) =>
        a.Z != b.Z ? b.Z.CompareTo(a.Z)
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.SceneIndex.CompareTo(b.SceneIndex);

    private readonly List<GameObject> objects = [];

    public List<DrawItem> Items { get; } = [];

    public List<DrawItem> Build(Runtime runtime)
    {
        Items.Clear();
        runtime.CollectActive(objects);
        foreach (var o in objects)
        {
            foreach (var component in o.ComponentList)
            {
                if (component.IsLive && ItemFor(component, Items.Count) is { } item)
                {
                    Items.Add(item);
                }
            }
        }

        Items.Sort(BackToFront);
        return Items;
    }

    private static DrawItem? ItemFor(Component component, int index)
    {
        switch (component)
        {
            case SpriteRenderer { Sprite: { IsReleased: false } picture } sprite:
                return new DrawItem(DrawKind.Sprite, sprite.Transform.WorldMatrix, sprite.Color, picture,
                    picture.Width / PixelsPerUnit, picture.Height / PixelsPerUnit, null, 0, TextAnchor.MiddleCenter, sprite.SortingOrder, index);
            case SpriteRenderer { Sprite: null, Size: var size } sprite when size.X > 0 && size.Y > 0:
                return new DrawItem(DrawKind.Sprite, sprite.Transform.WorldMatrix, sprite.Color, null,
                    size.X, size.Y, null, 0, TextAnchor.MiddleCenter, sprite.SortingOrder, index);
            case TextMesh text when text.Text.Length > 0 && text.GameObject.GetComponent<MeshRenderer>() is { IsLive: true } mesh:
                return new DrawItem(DrawKind.Text, text.Transform.WorldMatrix, text.Color, null, 0, 0,
                    text.Text, text.FontSize / PixelsPerUnit, text.Anchor, mesh.SortingOrder, index);
            case UiText text when text.Text.Length > 0:
                return new DrawItem(DrawKind.Text, text.Transform.WorldMatrix, text.Color, null, 0, 0,
                    text.Text, text.FontSize, text.Alignment, text.SortingOrder, index);
            default:
                return null;
        }
    }
}
