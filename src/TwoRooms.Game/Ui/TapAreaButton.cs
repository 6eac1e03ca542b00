namespace TwoRooms.Game.Ui;

/// <summary>The menu's eye button: outlines every tap area that would react, until it is tapped again. Never on by default.</summary>
public sealed class TapAreaButton : ToggleEntry
{
    protected override bool Value
    {
        get => Runtime.Application.ShowTapAreas;
        set => Runtime.Application.ShowTapAreas = value;
    }
}
