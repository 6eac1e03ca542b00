using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// A close-up: a hotspot in a home or in another close-up that, when tapped, becomes the
/// current view. Its own close-ups answer taps exactly while it is the current view.
/// </summary>
public sealed class Element : View, ObjectClickable
{
    private const string ElementTag = "element";
    private const string HomeTag = "home";

    /// <summary>Enters the close-up; the hotspots beside it (this one included) stop answering taps.</summary>
    public void Clicked()
    {
        Show();
        if (GameObject.Parent is { } parent)
        {
            DisableChildColliders(parent, IsHotspot);
        }

        EnableElementColliders();
    }

    /// <summary>Comes back to this close-up from one of its own; the hotspots inside those stop answering taps.</summary>
    public void Prev()
    {
        Show();
        DisableGrandchildColliders(GameObject, IsHotspot);
        EnableElementColliders();
    }

    private static bool IsHotspot(GameObject o) => o.Tag is ElementTag or HomeTag;
}
