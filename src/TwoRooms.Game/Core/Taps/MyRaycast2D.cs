using TwoRooms.Engine.Physics;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core.Taps;

/// <summary>
/// Once per frame, finds what lies under the pointer and, only in the frame a press begins,
/// records that object for the dispatcher. Holding or releasing records nothing, so each tap
/// is seen once. The frame's cast happens at the first <see cref="Sample"/>: its own per-frame
/// step or the dispatcher's, whichever the scene order runs first, so the dispatcher always sees
/// the tap of its own frame.
/// </summary>
[KeptAcrossScenes]
public sealed class MyRaycast2D : Component
{
    public Ray ray;
    public float maxDistance;
    public RaycastHit2D hit;
    public GameObject? clickedObject;
    private long sampledFrame = -1;

    protected override void Start()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        maxDistance = 10;
    }

    protected override void Update() => Sample();

    /// <summary>Casts the pointer's ray once per frame; later calls in the same frame keep the first result.</summary>
    public void Sample()
    {
        if (sampledFrame == Runtime.Time.FrameCount)
        {
            return;
        }

        sampledFrame = Runtime.Time.FrameCount;
        hit = PointerRay.Cast(Runtime, maxDistance, out ray);
        clickedObject = null;
        if (hit.Hit && Runtime.Input.PrimaryPressBegan)
        {
            clickedObject = hit.GameObject;
        }
    }

    public GameObject? GetClickedObject() => clickedObject;

    public string GetClickedObjectTag() => clickedObject?.Tag ?? "";

    public string GetClickedObjectName() => clickedObject?.Name ?? "";
}
