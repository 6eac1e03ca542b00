namespace TwoRooms.Game.Core.Views;

/// <summary>One wall of a room, a stop on the home manager's ring.</summary>
public sealed class Home : View
{
    /// <summary>Registers as soon as the scene loads, before anything starts, so the ring is ready for the director.</summary>
    protected override void OnEnable()
    {
        WireFromScene();
        RegisterChildren();
    }

    /// <summary>
    /// Makes this wall the current view. Everything one level inside its children stops
    /// answering taps, whatever it is; its own close-ups start.
    /// </summary>
    public void Change()
    {
        Show();
        DisableGrandchildColliders(GameObject, static _ => true);
        EnableElementColliders();
    }

    /// <summary>The wall is left: its close-ups stop answering taps.</summary>
    public void ColliderReset()
    {
        foreach (var element in elements)
        {
            element.GameObject.SetColliderEnabled(false);
        }
    }
}
