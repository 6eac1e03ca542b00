namespace TwoRooms.Game.Ui;

/// <summary>Which side of the base screen the camera fitter keeps in view.</summary>
public enum BaseType
{
    Both = 0,
    Width = 1,
    Height = 2,
}
