using System.Numerics;

namespace TwoRooms.Game.Ui;

/// <summary>One bar of a symbol: centre and size in world units, turned by degrees.</summary>
public readonly record struct SymbolBar(Vector2 Centre, Vector2 Size, float Rotation);

/// <summary>
/// The shapes that stand for a dial's colours, one per place in its list: shapes rather than
/// letters, so no language is needed. A list longer than the table starts the shapes again.
/// </summary>
public static class ColourSymbolShapes
{
    private const float Long = 0.56f;
    private const float Thin = 0.16f;

    private static readonly SymbolBar[][] Shapes =
    [
        [Bar(0, 0, 0.4f, 0.4f)],                                  // square
        [Bar(0, 0, 0.36f, 0.36f, 45)],                           // diamond
        [Bar(0, 0, Long, Thin)],                                  // dash
        [Bar(0, 0, Thin, Long)],                                  // upright bar
        [Bar(0, 0, Long, Thin), Bar(0, 0, Thin, Long)],           // plus
        [Bar(0, 0, Long, Thin, 45), Bar(0, 0, Long, Thin, -45)],  // cross
        [Bar(-0.15f, 0, 0.2f, 0.2f), Bar(0.15f, 0, 0.2f, 0.2f)],  // two dots
        [Bar(0, 0.2f, 0.5f, 0.1f), Bar(0, -0.2f, 0.5f, 0.1f), Bar(-0.2f, 0, 0.1f, 0.5f), Bar(0.2f, 0, 0.1f, 0.5f)], // frame
    ];

    public static int Count => Shapes.Length;

    /// <summary>The shape for the colour at <paramref name="index"/> of a dial's list.</summary>
    public static IReadOnlyList<SymbolBar> For(int index) => Shapes[index % Shapes.Length];

    private static SymbolBar Bar(float x, float y, float width, float height, float rotation = 0) =>
        new(new Vector2(x, y), new Vector2(width, height), rotation);
}
