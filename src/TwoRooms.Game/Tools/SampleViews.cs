using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;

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
        if (!Runtime.Input.PrimaryPressBegan || Views.Count == 0)
        {
            return;
        }

        var hit = PointerRay.Cast(Runtime, float.PositiveInfinity, out _);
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

    protected override void OnApplicationPause(bool paused) => Runtime.Log.Info(paused ? "Sample: paused" : "Sample: resumed");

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
