using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Puzzles.Sprites;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// A dial cell seen from a farther view: cell <see cref="num"/> of the group <see cref="group"/>,
/// looked for in the whole room (group and number name one cell there), as it lies in a close-up
/// inside this echo's view or in a neighbour's that the view sees at its edge. It shows the picture
/// of its list named after what the cell shows (its kind says how that is named), while the cell
/// belongs to its board: while its view switch is on, which a placed piece's is from its placing
/// and every cell's is until its group is hidden for good.
/// </summary>
public abstract class DialEcho : ViewEcho
{
    public string group = "";
    public int num;
    [PicturePath]
    public List<string> sprites = [];

    private ObjectSwitch? cellSwitch;
    private string? shownName;
    private string? echoPath;

    protected PuzzleCell Cell { get; private set; } = null!;

    /// <summary>The tint the echo's picture is drawn in.</summary>
    protected abstract Color Tint { get; }

    protected override void Start()
    {
        base.Start();
        Cell = FollowedCell()
            ?? throw new InvalidOperationException($"\"{GameObject.Name}\": no cell {num} of \"{group}\" in the room of \"{GameObject.Parent!.Name}\"");
        cellSwitch = Cell.GetComponent<ObjectSwitch>();
    }

    protected override (string Path, Color Color)? Shown()
    {
        // What the cell shows changes only when it is turned, so the echo's picture is looked up only then.
        var name = ShownName();
        if (name != shownName)
        {
            shownName = name;
            echoPath = sprites.Find(s => PictureNames.NameOf(s) == name);
        }

        return cellSwitch is { Enabled: true } && echoPath != null ? (echoPath, Tint) : null;
    }

    /// <summary>The name of what the cell shows now.</summary>
    protected abstract string? ShownName();

    /// <summary>The cell this echo follows, looked up in its room (under its root object).</summary>
    internal PuzzleCell? FollowedCell() => Cells(GameObject.Root).FirstOrDefault(c => c.GameObject.Name == group && c.num == num);

    private static IEnumerable<PuzzleCell> Cells(GameObject view) =>
        view.Children.SelectMany(child => child.GetComponents<PuzzleCell>().Concat(Cells(child)));
}
