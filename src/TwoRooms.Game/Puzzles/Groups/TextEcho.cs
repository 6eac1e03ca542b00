using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// A number or letter dial seen from a farther view: the picture of its list named by the text
/// the cell shows ("Puzzles\TV\Element2_4\0/7" while the first dial shows 7), which draws that
/// text in the dial's own colours.
/// </summary>
public sealed class TextEcho : DialEcho
{
    private TextMesh? text;

    protected override Color Tint => Color.White;

    protected override void Start()
    {
        base.Start();
        text = Cell.GetRequiredComponent<TextMesh>();
    }

    protected override string? ShownName() => text!.Text;
}
