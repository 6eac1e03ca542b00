using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Items;
using TwoRooms.Game.Tests.Rooms;
using TwoRooms.Game.Ui;
using TwoRooms.Game.Ui.Focus;

namespace TwoRooms.Game.Tests.KeyPlay;

public enum Controls
{
    Keyboard,
    Gamepad,
}

/// <summary>
/// Plays headless without a pointer, as the desktop does each frame: the keys or gamepad presses go
/// into the input, the focus cursor reads them, then the frame runs. A tap is found as a player finds
/// it: the shortest run of arrow (or d-pad) presses the focus order gives from where the focus is,
/// then Enter (or A); a slot of the bar is reached by its digit (or the shoulder button); back is
/// Backspace (or B). No screen point is ever given.
/// </summary>
internal sealed class FocusPlayer(HeadlessHost host, Controls controls = Controls.Keyboard) : ITaps
{
    private static readonly (Key Key, PadButton Pad, FocusDirection Way)[] Arrows =
    [
        (Key.Left, PadButton.Left, FocusDirection.Left), (Key.Right, PadButton.Right, FocusDirection.Right),
        (Key.Up, PadButton.Up, FocusDirection.Up), (Key.Down, PadButton.Down, FocusDirection.Down),
    ];

    public HeadlessHost Host => host;

    public FocusCursor Cursor { get; } = new();

    public GameObject? Focused => Cursor.Focused(host.Runtime);

    /// <summary>One frame in which the keys went down (and <paramref name="held"/> are held).</summary>
    public FocusPlayer Press(Key[] keys, Key[]? held = null) => Frame(keys, held ?? [], []);

    public FocusPlayer Press(params Key[] keys) => Frame(keys, [], []);

    public FocusPlayer Pad(params PadButton[] buttons) => Frame([], [], buttons);

    /// <summary>Frames with nothing new pressed, the cursor looking on as the desktop's does.</summary>
    public FocusPlayer Idle(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame([], [], []);
        }

        return this;
    }

    /// <summary>Moves the focus onto <paramref name="target"/> and taps it.</summary>
    public FocusPlayer Tap(GameObject target)
    {
        Reach(target);
        Assert.Same(target, Focused);
        return Confirm().Idle(Walk.FramesAfterTap);
    }

    public FocusPlayer Tap(string name) => Tap(host.Find(name));

    public void TapDrawn(HeadlessHost _, string name, int index)
    {
        var centre = Walk.WorldCentreOfDrawn(host, name, index);
        var target = host.Runtime.Physics.OverlapPoint(centre)?.GameObject ?? throw new InvalidOperationException($"nothing lies where {name} is drawn");
        Tap(target);
    }

    public void TapObject(HeadlessHost _, GameObject target) => Tap(target);

    public void Back(HeadlessHost _)
    {
        (controls == Controls.Keyboard ? Press(Key.Backspace) : Pad(PadButton.B)).Idle(Walk.FramesAfterTap);
    }

    private FocusPlayer Confirm() => controls == Controls.Keyboard ? Press(Key.Enter) : Pad(PadButton.A);

    private void Reach(GameObject target)
    {
        if (!Cursor.Shown)
        {
            Way(Arrows[0]); // the first press shows where the focus is
        }

        if (SlotTags.IsSlotTag(target.Tag))
        {
            ReachSlot(target);
            return;
        }

        foreach (var arrow in Path(target))
        {
            Way(arrow);
        }
    }

    /// <summary>A slot by its digit, or by the right shoulder button until it has the focus.</summary>
    private void ReachSlot(GameObject slot)
    {
        var slots = Areas().Where(a => SlotTags.IsSlotTag(a.Owner.Tag)).ToList();
        var place = FocusOrder.IndexOf(slots, slot);
        Assert.True(place is >= 0 and < 9, $"{slot.Name} is not one of the bar's first nine reacting slots");
        if (controls == Controls.Keyboard)
        {
            Press(Key.D1 + place);
            return;
        }

        for (var i = 0; i <= slots.Count && Focused != slot; i++)
        {
            Pad(PadButton.RightShoulder);
        }
    }

    /// <summary>The shortest run of arrows from the focus to the target, breadth first over the focus order's moves.</summary>
    private List<(Key, PadButton, FocusDirection)> Path(GameObject target)
    {
        var areas = Areas();
        var start = FocusOrder.IndexOf(areas, Focused ?? throw new InvalidOperationException("nothing has the focus"));
        var goal = FocusOrder.IndexOf(areas, target);
        if (goal < 0)
        {
            throw new InvalidOperationException($"{target.Name} does not react now");
        }

        var cameFrom = new Dictionary<int, (int From, (Key, PadButton, FocusDirection) Arrow)> { [start] = (-1, default) };
        var queue = new Queue<int>([start]);
        while (queue.TryDequeue(out var at) && at != goal)
        {
            foreach (var arrow in Arrows)
            {
                if (FocusOrder.Nearest(areas, areas[at], arrow.Way) is { } next && FocusOrder.IndexOf(areas, next.Owner) is var n && cameFrom.TryAdd(n, (at, arrow)))
                {
                    queue.Enqueue(n);
                }
            }
        }

        if (!cameFrom.ContainsKey(goal))
        {
            throw new InvalidOperationException($"the arrows cannot reach {target.Name} from {areas[start].Owner.Name}");
        }

        var path = new List<(Key, PadButton, FocusDirection)>();
        for (var at = goal; at != start; at = cameFrom[at].From)
        {
            path.Insert(0, cameFrom[at].Arrow);
        }

        return path;
    }

    private void Way((Key Key, PadButton Pad, FocusDirection) arrow)
    {
        if (controls == Controls.Keyboard)
        {
            Press(arrow.Key);
        }
        else
        {
            Pad(arrow.Pad);
        }
    }

    private List<TapArea> Areas() => FocusOrder.Reading(TapAreas.Reachable(host.Runtime));

    private FocusPlayer Frame(Key[] keys, Key[] held, PadButton[] pads)
    {
        var input = host.Runtime.Input;
        input.Set(input.PointerPosition, false, false, keys, held);
        input.SetPadButtons(pads);
        Cursor.Apply(host.Runtime);
        host.Runtime.Step(HeadlessHost.FrameSeconds);
        return this;
    }
}
