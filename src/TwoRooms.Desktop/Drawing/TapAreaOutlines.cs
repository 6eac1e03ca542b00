using TwoRooms.Engine;
using TwoRooms.Engine.Rendering;
using TwoRooms.Game.Ui;

namespace TwoRooms.Desktop.Drawing;

/// <summary>Outlines the tap areas that would react, while the player asks to see them.</summary>
public static class TapAreaOutlines
{
    /// <summary>World units: six pixels of the design surface.</summary>
    public const float Thickness = 0.06f;

    public static readonly Color Colour = new(1f, 0.88f, 0.29f);

    public static void Draw(Runtime runtime, HostLayers layers)
    {
        if (!TapAreas.Wanted(runtime))
        {
            return;
        }

        foreach (var area in TapAreas.InRoom(runtime))
        {
            Outline.Stroke(area.Corners, 0, Thickness, Colour, layers.Line);
        }
    }
}
