using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core.Taps;

/// <summary>
/// Hands the tapped object to its first <see cref="ObjectClickable"/>. An object without one
/// (the full-screen blocker, a plain picture) swallows the tap. It asks the raycast to sample
/// the frame before reading it, so the tap is handled in its own frame whatever the component order.
/// A tap handler that fails (a missing object in the content) ends only itself: the dispatcher
/// goes on taking taps.
/// </summary>
[NeedsComponent(typeof(MyRaycast2D))]
public sealed class InterfaceManager : Component
{
    public MyRaycast2D myRaycast2d = null!;

    protected override void Start() =>
        myRaycast2d = this.GetRequiredComponent<MyRaycast2D>();

    protected override void Update()
    {
        myRaycast2d.Sample();
        if (myRaycast2d.GetClickedObject() is { } tapped && tapped.GetComponent<ObjectClickable>() is { } clickable)
        {
            Runtime.Faults.Run(clickable.Clicked, $"{clickable.GetType().Name} tap on {tapped.Path}");
        }
    }
}
