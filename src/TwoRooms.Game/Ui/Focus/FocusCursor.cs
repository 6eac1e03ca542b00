using System.Numerics;
using TwoRooms.Engine;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Ui.Focus;

/// <summary>
/// Play without a pointer: a focus over the tap areas that react now (<see cref="TapAreas.Reachable"/>),
/// moved by keys and a gamepad, whose tap is a press at the centre of the focused area, put into the
/// frame's input before the frame runs, so the same raycast and dispatcher take it as a click.
/// <list type="bullet">
/// <item>Arrows and the d-pad or stick move to the nearest area that way; Tab and Shift+Tab step in
/// reading order (<see cref="FocusOrder"/>); Enter or A taps; Backspace or B taps an open popup's
/// close mark, else a close-up's back arrow; 1–9 focus the bar's slots, the shoulder buttons step
/// through them; Start taps the menu's tab (or, with the menu open, its back tab).</item>
/// <item>The ring shows from the first focus key on and hides when the pointer moves. While it is
/// hidden, a move or a tap only shows it where the focus is, so nothing unseen is tapped.</item>
/// <item>When the focused area stops reacting (a view change, a dialog), the focus goes to the first
/// area of the view in reading order, else the first of all; an arrow, which reacts in every view,
/// keeps it. When an item popup closes, the focus goes back to what had it when the popup opened
/// (the slot or the find), if that still reacts. While nothing reacts (an ad over the game) the
/// focus waits where it was.</item>
/// <item>One tap a frame: a click in the same frame wins, and Enter with A is one tap.</item>
/// </list>
/// </summary>
public sealed class FocusCursor
{
    private static readonly (Key Key, PadButton Pad, FocusDirection Way)[] Moves =
    [
        (Key.Left, PadButton.Left, FocusDirection.Left), (Key.Right, PadButton.Right, FocusDirection.Right),
        (Key.Up, PadButton.Up, FocusDirection.Up), (Key.Down, PadButton.Down, FocusDirection.Down),
    ];

    private GameObject? focused;
    private GameObject? beforePopup;
    private Vector2? lastPointer;
    private Vector2? placedAt;

    /// <summary>Whether the ring shows: the player has used a focus key since the pointer last moved.</summary>
    public bool Shown { get; private set; }

    /// <summary>Reads the frame's keys and gamepad presses; call it after the input is sampled and before the frame runs.</summary>
    public void Apply(Runtime runtime)
    {
        var input = runtime.Input;
        FollowPointer(input);
        if (!AnyFocusKey(input))
        {
            return; // the focus follows the screen when it is next asked for
        }

        var wasShown = Shown;
        Shown = true;
        var areas = Areas(runtime);
        if (areas.Count == 0)
        {
            return;
        }

        if (wasShown)
        {
            Move(input, areas);
        }

        FocusSlots(input, areas);
        var tap = Tapped(runtime, input, areas, wasShown);
        if (tap is { } area && !input.PrimaryPressBegan && runtime.MainCamera is { } camera)
        {
            focused = area.Owner;
            placedAt = camera.WorldToScreen(new Vector3(area.Centre, 0));
            input.PressAt(placedAt.Value);
        }
    }

    /// <summary>The focused area, after whatever the frame changed, while the ring shows; none otherwise or while nothing reacts.</summary>
    public TapArea? Ring(Runtime runtime)
    {
        if (!Shown)
        {
            return null;
        }

        var areas = Areas(runtime);
        var at = focused is null ? -1 : FocusOrder.IndexOf(areas, focused);
        return at < 0 ? null : areas[at];
    }

    /// <summary>What has the focus now (following a view change first), for a player reading the screen.</summary>
    public GameObject? Focused(Runtime runtime)
    {
        Areas(runtime);
        return focused;
    }

    /// <summary>
    /// The reacting areas in reading order, the focus moved onto one of them if it had left them: back
    /// to what had it when a popup opened, once the popup is closed, else the first of the view.
    /// </summary>
    private List<TapArea> Areas(Runtime runtime)
    {
        var areas = FocusOrder.Reading(TapAreas.Reachable(runtime));
        var popupOpen = areas.Any(a => TapAreas.IsCloseMark(a.Owner));
        if (popupOpen && focused is { } now && !TapAreas.IsCloseMark(now))
        {
            beforePopup ??= now;
        }

        if (areas.Count > 0 && (focused is null || FocusOrder.IndexOf(areas, focused) < 0))
        {
            focused = !popupOpen && beforePopup is { } back && FocusOrder.IndexOf(areas, back) >= 0
                ? back
                : areas.FirstOrDefault(a => TapAreas.InView(a.Owner), areas[0]).Owner;
        }

        if (!popupOpen)
        {
            beforePopup = null;
        }

        return areas;
    }

    private void FollowPointer(InputState input)
    {
        var pointer = input.PointerPosition;
        if (lastPointer is { } last && pointer != last && pointer != placedAt)
        {
            Shown = false;
        }

        lastPointer = pointer;
    }

    private void Move(InputState input, List<TapArea> areas)
    {
        var from = areas[FocusOrder.IndexOf(areas, focused!)];
        foreach (var (key, pad, way) in Moves)
        {
            if (input.GetKeyDown(key) || input.GetPadButtonDown(pad))
            {
                from = FocusOrder.Nearest(areas, from, way) ?? from;
            }
        }

        if (input.GetKeyDown(Key.Tab))
        {
            from = FocusOrder.Step(areas, from, input.GetKey(Key.Shift) ? -1 : 1);
        }

        focused = from.Owner;
    }

    /// <summary>1–9 focus the bar's slots counted from the left; the shoulder buttons step through them, round from the end.</summary>
    private void FocusSlots(InputState input, List<TapArea> areas)
    {
        var slots = areas.Where(a => SlotTags.IsSlotTag(a.Owner.Tag)).ToList();
        if (slots.Count == 0)
        {
            return;
        }

        for (var n = 1; n <= 9; n++)
        {
            if (input.GetKeyDown(Key.D0 + n) && n <= slots.Count)
            {
                focused = slots[n - 1].Owner;
            }
        }

        var by = (input.GetPadButtonDown(PadButton.RightShoulder) ? 1 : 0) - (input.GetPadButtonDown(PadButton.LeftShoulder) ? 1 : 0);
        if (by != 0)
        {
            var at = FocusOrder.IndexOf(slots, focused!);
            focused = FocusOrder.Step(slots, at < 0 ? null : slots[at], by).Owner;
        }
    }

    /// <summary>The area this frame's keys tap, if any: the back arrow, the menu's tab, else the focused area.</summary>
    private TapArea? Tapped(Runtime runtime, InputState input, List<TapArea> areas, bool wasShown)
    {
        if (input.GetKeyDown(Key.Backspace) || input.GetPadButtonDown(PadButton.B))
        {
            return First(areas, TapAreas.IsCloseMark) ?? (InCloseUp(runtime) ? First(areas, o => o.GetComponent<Prev>() is not null) : null);
        }

        if (input.GetPadButtonDown(PadButton.Start))
        {
            return First(areas, o => o.GetComponent<BackTab>() is not null) ?? First(areas, o => o.GetComponent<MenuTab>() is not null);
        }

        return TapPressed(input) && wasShown ? areas[FocusOrder.IndexOf(areas, focused!)] : null;
    }

    private static TapArea? First(List<TapArea> areas, Func<GameObject, bool> wanted)
    {
        foreach (var area in areas)
        {
            if (wanted(area.Owner))
            {
                return area;
            }
        }

        return null;
    }

    /// <summary>A key's tap this frame: Enter (but not Alt+Enter, the fullscreen switch) or A.</summary>
    public static bool TapPressed(InputState input) =>
        (input.GetKeyDown(Key.Enter) && !input.GetKey(Key.Alt)) || input.GetPadButtonDown(PadButton.A);

    private static bool InCloseUp(Runtime runtime) =>
        runtime.Find("ScreenGraph")?.GetComponent<ScreenGraph>()?.GetNowObject()?.GetComponent<Element>() is not null;

    private static bool AnyFocusKey(InputState input) =>
        input.PadButtonsDown.Count > 0 || TapPressed(input) ||
        input.KeysDown.Any(k => k is Key.Left or Key.Right or Key.Up or Key.Down or Key.Tab or Key.Backspace or (>= Key.D1 and <= Key.D9));
}
