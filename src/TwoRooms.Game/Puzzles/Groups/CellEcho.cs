using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Game.Core;
using TwoRooms.Game.Puzzles.Sprites;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// A picture dial seen from a farther view: the picture of its list named like the one the cell
/// shows (so "Puzzles\Dice\Element1_3/L4" echoes "Puzzles\Dice/L4"), in the cell's tint.
/// </summary>
public sealed class CellEcho : DialEcho
{
    private SpriteRenderer? cellRenderer;
    private Picture? cellPicture;
    private string? cellName;

    protected override Color Tint => cellRenderer!.Color;

    protected override void Start()
    {
        base.Start();
        cellRenderer = Cell.GetRequiredComponent<SpriteRenderer>();
    }

    protected override string? ShownName()
    {
        if (cellRenderer!.Sprite != cellPicture)
        {
            cellPicture = cellRenderer.Sprite;
            cellName = PictureNames.NameOf(cellPicture);
        }

        return cellName;
    }
}
