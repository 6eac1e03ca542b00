using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// What the host draws with the game each frame: <see cref="InScene"/> in world units among the
/// scene's own things, by its depth (the tap mark); <see cref="InWorld"/> in world units through the
/// main camera after the scene (the tap-area outlines, the focus ring); then <see cref="OnSurface"/> in
/// pixels of the design surface, origin at its top left (the ads, the ring on an ad's close button).
/// Each is drawn in the order added.
/// </summary>
public sealed class HostLayers
{
    public List<DrawItem> InScene { get; } = [];

    public List<DrawItem> InWorld { get; } = [];

    public List<DrawItem> OnSurface { get; } = [];

    private readonly List<DrawItem> lastSeen = [];

    /// <summary>Whether the layers differ from what they held at the last call, so the frame must be drawn again.</summary>
    public bool TakeChange()
    {
        var now = InScene.Concat(InWorld).Concat(OnSurface);
        if (now.SequenceEqual(lastSeen))
        {
            return false;
        }

        lastSeen.Clear();
        lastSeen.AddRange(now);
        return true;
    }

    public void Clear()
    {
        InScene.Clear();
        InWorld.Clear();
        OnSurface.Clear();
    }

    /// <summary>A solid rectangle on the design surface, centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Rect(float x, float y, float width, float height, Color color) =>
        OnSurface.Add(Item(DrawKind.Sprite, x, y, color, null, width, height, null, 0));

    public void Picture(Picture picture, float x, float y, float width, float height) =>
        OnSurface.Add(Item(DrawKind.Sprite, x, y, Color.White, picture, width, height, null, 0));

    /// <summary>A line of text on the design surface, centred on the point, glyphs <paramref name="size"/> pixels high.</summary>
    public void Text(string text, float x, float y, float size, Color color) =>
        OnSurface.Add(Item(DrawKind.Text, x, y, color, null, 0, 0, text, size));

    /// <summary>A straight line in the world, <paramref name="thickness"/> world units wide, over the whole scene.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => InWorld.Add(LineItem(from, to, thickness, color, 0));

    /// <summary>Lines in the world among the scene's own things at depth <paramref name="z"/> (in front of those at the same depth).</summary>
    public Outline.LineSink LineAt(float z) => (from, to, thickness, color) => InScene.Add(LineItem(from, to, thickness, color, z));

    /// <summary>A straight line on the design surface, <paramref name="thickness"/> pixels wide.</summary>
    public void SurfaceLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        OnSurface.Add(LineItem(SurfaceWorld(from), SurfaceWorld(to), thickness, color, 0));

    /// <summary>The scene's sorted things with <see cref="InScene"/> laid among them, back to front.</summary>
    public IEnumerable<DrawItem> AmongScene(IReadOnlyList<DrawItem> scene)
    {
        var next = 0;
        foreach (var item in scene)
        {
            for (; next < InScene.Count && InScene[next].Z > item.Z; next++)
            {
                yield return InScene[next];
            }

            yield return item;
        }

        for (; next < InScene.Count; next++)
        {
            yield return InScene[next];
        }
    }

    private static DrawItem LineItem(Vector2 from, Vector2 to, float thickness, Color color, float z)
    {
        var along = to - from;
        var middle = (from + to) / 2;
        var degrees = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        return new DrawItem(DrawKind.Sprite, Affine.Trs(new Vector3(middle, z), degrees, Vector3.One), color, null,
            along.Length() + thickness, thickness, null, 0, TextAnchor.MiddleCenter, 0, 0);
    }

    private static Vector2 SurfaceWorld(Vector2 point) => new(point.X - SurfaceCentreX, SurfaceCentreY - point.Y);

    // The surface's own world: one unit a pixel, y up, origin at the centre of the design surface.
    private static DrawItem Item(DrawKind kind, float x, float y, Color color, Picture? picture, float width, float height, string? text, float fontSize) =>
        new(kind, Affine.Trs(new Vector3(SurfaceWorld(new Vector2(x, y)), 0), 0, Vector3.One), color, picture,
            width, height, text, fontSize, TextAnchor.MiddleCenter, 0, 0);

    internal const float SurfaceCentreX = Engine.Screen.DefaultDesignWidth / 2f;
    internal const float SurfaceCentreY = Engine.Screen.DefaultDesignHeight / 2f;
}
