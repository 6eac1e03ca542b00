using System.Globalization;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Puzzles.Groups;

namespace TwoRooms.Game.Puzzles.Lines;

/// <summary>A counter that shows 1 to 13 and steps on at each tap, silently; <see cref="SetEnable"/> locks it for good.</summary>
public sealed class TutuValue : Component, ObjectClickable
{
    private const int Numbers = 13;

    public TextMesh? textMesh;
    public int value;
    public bool flag;

    protected override void Start()
    {
        flag = false;
        textMesh = GetComponent<TextMesh>();
        value = 0;
        Show(1);
    }

    public void Clicked()
    {
        if (flag)
        {
            return;
        }

        value++;
        Show(GetValue());
    }

    /// <summary>Takes 0 to 12, for which the number shown is <see cref="GetValue"/>.</summary>
    public void SetValue(int value)
    {
        if (flag)
        {
            return;
        }

        this.value = value;
        Show(value + 1);
    }

    /// <summary>The number shown after taps, 1 to 13.</summary>
    public int GetValue() => Dial.Index(value, Numbers) + 1;

    /// <summary>Locks the counter; despite the name it hides nothing.</summary>
    public void SetEnable() => flag = true;

    public void ActiveFalse() => GameObject.SetActive(false);

    private void Show(int shown)
    {
        if (textMesh != null)
        {
            textMesh.Text = shown.ToString(CultureInfo.InvariantCulture);
        }
    }
}
