using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>A menu entry that switches a help on or off; its label is the caption and the state, "CAPTION:ON".</summary>
[NeedsComponent(typeof(UiText))]
public abstract class ToggleEntry : MenuControl
{
    public string caption = "";
    public UiText text = null!;

    protected abstract bool Value { get; set; }

    protected override void Start()
    {
        base.Start();
        text = this.GetRequiredComponent<UiText>();
        ShowLabel();
    }

    public override void Clicked()
    {
        Value = !Value;
        ShowLabel();
        PlayTapSound();
    }

    private void ShowLabel() => text.Text = $"{caption}:{(Value ? "ON" : "OFF")}";
}
