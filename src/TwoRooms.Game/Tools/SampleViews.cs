using System.Numerics;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Tools;

/// <summary>
/// The sample scene's one behaviour: a tap on anything in the shown view shows the next view,
/// with a sound and a log line. Enough to watch the window, drawing, input and sound at work.
/// </summary>
public sealed class SampleViews : Component
{
    private int shown;

    public List<GameObject> Views { get; set; } = [];

    public AudioClip? TapSound { get; set; }

    protected override void Start() => Show(0);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (!input.PrimaryPressBegan || Views.Count == 0 || Runtime.MainCamera is not { } camera)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(input.PointerPosition);
        var hit = Runtime.Physics.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), Vector2.Zero);
        if (hit.GameObject is not { } tapped || !IsWithin(tapped, Views[shown]))
        {
            return;
        }

        var next = (shown + 1) % Views.Count;
        Runtime.Log.Info($"Sample: tapped {tapped.Name}, showing {Views[next].Name}");
        if (TapSound != null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(TapSound);
        }

        Show(next);
    }

    private void Show(int index)
    {
        shown = index;
        for (var i = 0; i < Views.Count; i++)
        {
            Views[i].SetActive(i == index);
        }
    }

    private static bool IsWithin(GameObject o, GameObject view)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == view)
            {
                return true;
            }
        }

        return false;
    }
}
