using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Puzzles.Sprites;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// A dial cell seen from a farther view: cell <see cref="num"/> of the group <see cref="group"/>
/// in a close-up inside this echo's view. It shows the picture of its list named like the one the
/// cell shows (so "Puzzles\Dice\Element1_3/L4" echoes "Puzzles\Dice/L4"), in the cell's tint, while
/// the cell belongs to its board: while its view switch is on, which a placed piece's is from its
/// placing and every cell's is until its group is hidden for good.
/// </summary>
public sealed class CellEcho : ViewEcho
{
    public string group = "";
    public int num;
    [PicturePath]
    public List<string> sprites = [];

    private SpriteRenderer? cellRenderer;
    private ObjectSwitch? cellSwitch;
    private Picture? cellPicture;
    private string? echoPath;

    protected override void Start()
    {
        base.Start();
        var cell = Cells(GameObject.Parent!).FirstOrDefault(c => c.GameObject.Name == group && c.num == num)
            ?? throw new InvalidOperationException($"\"{GameObject.Name}\": no cell {num} of \"{group}\" in a close-up of \"{GameObject.Parent!.Name}\"");
        cellRenderer = cell.GetRequiredComponent<SpriteRenderer>();
        cellSwitch = cell.GetComponent<ObjectSwitch>();
    }

    protected override (string Path, Color Color)? Shown()
    {
        // The cell's picture changes only when it is turned, so the echo's is looked up only then.
        if (cellRenderer!.Sprite != cellPicture)
        {
            cellPicture = cellRenderer.Sprite;
            var name = PictureNames.NameOf(cellPicture);
            echoPath = sprites.Find(s => PictureNames.NameOf(s) == name);
        }

        return cellSwitch is { Enabled: true } && echoPath != null ? (echoPath, cellRenderer.Color) : null;
    }

    private static IEnumerable<PuzzleCell> Cells(GameObject view) =>
        view.Children.SelectMany(child => child.GetComponents<PuzzleCell>().Concat(Cells(child)));
}
