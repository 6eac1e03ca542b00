using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Puzzles.Colors;

namespace TwoRooms.Game.Ui;

/// <summary>
/// While the player has the colour symbols on, each colour cell in sight carries a small shape
/// for the colour it shows, on a light disc in front of the cell, and each colour clue in sight
/// (<see cref="ColourClue"/>) the shape its cell shows at the answer. A cell hidden for good, or
/// showing a colour outside its list, carries none. Switching the setting off takes them away.
/// </summary>
public sealed class ColourSymbols : Component
{
    public const string SymbolName = "ColourSymbol";
    private const float Depth = -0.05f;

    private readonly Dictionary<GameObject, (GameObject Symbol, int Shape)> shown = [];

    protected override void Update()
    {
        var wanted = new PlayerSettings(Runtime.Settings).ColourSymbols;
        foreach (var cellObject in wanted ? Runtime.FindAllWithTag(PuzzleColorManager.CellsTag) : [])
        {
            if (cellObject.GetComponent<PuzzleColor>() is { } cell)
            {
                var offset = cellObject.GetComponent<BoxCollider2D>()?.Offset ?? Vector2.Zero;
                Follow(cellObject, ShownIndex(cell), offset, 1);
            }
        }

        foreach (var clueObject in wanted ? Runtime.FindAllWithTag(ColourClue.Tag) : [])
        {
            if (clueObject.GetComponent<ColourClue>() is { } clue)
            {
                Follow(clueObject, clue.ShownIndex(), Vector2.Zero, clue.size);
            }
        }

        foreach (var (bearer, (symbol, _)) in shown.ToArray())
        {
            if (!wanted || bearer.IsDestroyed)
            {
                Runtime.Destroy(symbol);
                shown.Remove(bearer);
            }
        }
    }

    private void Follow(GameObject bearer, int shape, Vector2 place, float scale)
    {
        if (shown.TryGetValue(bearer, out var current) && current.Shape == shape)
        {
            return;
        }

        if (current.Symbol is { } old)
        {
            Runtime.Destroy(old);
        }

        shown[bearer] = (Build(bearer, shape, place, scale), shape);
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

    private GameObject Build(GameObject bearer, int shape, Vector2 place, float scale)
    {
        // Built apart, then placed under its bearer in one step.
        var symbol = new GameObject(SymbolName);
        symbol.SetActive(shape >= 0);
        symbol.Transform.LocalPosition = new Vector3(place, Depth);
        symbol.Transform.LocalScale = new Vector3(scale, scale, 1);
        AddRect(symbol, "Disc", Vector2.Zero, new Vector2(0.72f, 0.72f), 0, new Color(1, 1, 1, 0.9f), 0);
        if (shape >= 0)
        {
            foreach (var bar in ColourSymbolShapes.For(shape))
            {
                AddRect(symbol, "Bar", bar.Centre, bar.Size, bar.Rotation, Color.Black, -0.01f);
            }
        }

        bearer.AddChild(symbol);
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
