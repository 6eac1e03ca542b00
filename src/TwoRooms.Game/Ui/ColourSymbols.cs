using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Puzzles.Colors;

namespace TwoRooms.Game.Ui;

/// <summary>
/// While the player has the colour symbols on, each colour cell in sight carries a small shape
/// for the colour it shows, on a light disc in front of the cell. A cell hidden for good, or
/// showing a colour outside its list, carries none. Switching the setting off takes them away.
/// </summary>
public sealed class ColourSymbols : Component
{
    public const string SymbolName = "ColourSymbol";
    private const float Depth = -0.05f;

    private readonly Dictionary<PuzzleColor, (GameObject Symbol, int Shape)> shown = [];

    protected override void Update()
    {
        var wanted = new PlayerSettings(Runtime.Settings).ColourSymbols;
        foreach (var cellObject in wanted ? Runtime.FindAllWithTag("PuzzleColor") : [])
        {
            if (cellObject.GetComponent<PuzzleColor>() is { } cell)
            {
                Follow(cell);
            }
        }

        foreach (var (cell, (symbol, _)) in shown.ToArray())
        {
            if (!wanted || cell.GameObject.IsDestroyed)
            {
                Runtime.Destroy(symbol);
                shown.Remove(cell);
            }
        }
    }

    private void Follow(PuzzleColor cell)
    {
        var shape = ShownIndex(cell);
        if (shown.TryGetValue(cell, out var current) && current.Shape == shape)
        {
            return;
        }

        if (current.Symbol is { } old)
        {
            Runtime.Destroy(old);
        }

        shown[cell] = (Build(cell, shape), shape);
    }

    /// <summary>The place in the list of the colour the cell shows, or −1 when none is shown.</summary>
    private static int ShownIndex(PuzzleColor cell)
    {
        if (cell.spriteRenderer is not { Enabled: true } renderer)
        {
            return -1;
        }

        return cell.colors.FindIndex(c => PuzzleColor.Matches(c, renderer.Color));
    }

    private GameObject Build(PuzzleColor cell, int shape)
    {
        // Built apart, then placed under the cell in one step.
        var symbol = new GameObject(SymbolName);
        symbol.SetActive(shape >= 0);
        var offset = cell.GetComponent<BoxCollider2D>()?.Offset ?? Vector2.Zero;
        symbol.Transform.LocalPosition = new Vector3(offset, Depth);
        AddRect(symbol, "Disc", Vector2.Zero, new Vector2(0.72f, 0.72f), 0, new Color(1, 1, 1, 0.9f), 0);
        if (shape >= 0)
        {
            foreach (var bar in ColourSymbolShapes.For(shape))
            {
                AddRect(symbol, "Bar", bar.Centre, bar.Size, bar.Rotation, Color.Black, -0.01f);
            }
        }

        cell.GameObject.AddChild(symbol);
        return symbol;
    }

    private static void AddRect(GameObject parent, string name, Vector2 centre, Vector2 size, float rotation, Color color, float z)
    {
        var rect = new GameObject(name);
        parent.AddChild(rect);
        rect.Transform.LocalPosition = new Vector3(centre, z);
        rect.Transform.LocalRotation = rotation;
        var renderer = rect.AddComponent<SpriteRenderer>();
        renderer.Color = color;
        renderer.Size = size;
    }
}
