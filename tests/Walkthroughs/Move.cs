using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Walkthroughs;

public enum MoveKind
{
    Enter,
    Back,
    TurnLeft,
    TurnRight,
    Take,
    Focus,
    Tap,
    Dial,
    Use,
    Place,
    Done,
    Shows,
    BarHolds,
    Snap,
}

/// <summary>
/// One step of a room's walkthrough as content/DESIGN.md writes it: a tap a player makes at a drawn
/// hotspot (or an arrow, or a slot of the bar), or what the player should see by then. The headless
/// tests and the window tests play the same steps, each in its own way.
/// </summary>
internal sealed record Move(MoveKind Kind, string Target = "", int Index = 0, int Times = 1, ITEM Item = ITEM.NONE,
    GIMMICK? Gimmick = null, ITEM[]? Items = null, ITEM Consumes = ITEM.NONE, bool AtOnce = false)
{
    /// <summary>Taps the hotspot of a close-up in the current view; the close-up is shown.</summary>
    public static Move Enter(string view) => new(MoveKind.Enter, view);

    /// <summary>An arrow in a close-up: back to <paramref name="to"/>.</summary>
    public static Move Back(string to) => new(MoveKind.Back, to);

    public static Move TurnLeft(string to) => new(MoveKind.TurnLeft, to);

    public static Move TurnRight(string to) => new(MoveKind.TurnRight, to);

    /// <summary>Takes an item (the tap area <paramref name="nameTag"/> gives it); its popup is closed again.</summary>
    public static Move Take(string nameTag, ITEM item, ITEM consumes = ITEM.NONE) => new(MoveKind.Take, nameTag, Item: item, Consumes: consumes);

    public static Move Focus(ITEM item) => new(MoveKind.Focus, Item: item);

    /// <summary>Taps a hotspot; what it did is told by the next step.</summary>
    public static Move Tap(string name) => new(MoveKind.Tap, name);

    /// <summary>Taps the cell <paramref name="index"/> of a dial (counted as the picture lists them) <paramref name="times"/> times.</summary>
    public static Move Dial(string group, int index, int times) => new(MoveKind.Dial, group, index, times);

    /// <summary>Uses the focused item, which leaves the bar, on a target; it awards <paramref name="opens"/>.</summary>
    public static Move Use(string target, GIMMICK opens) => new(MoveKind.Use, target, Gimmick: opens);

    /// <summary>Puts the focused piece down on a target; it leaves the bar.</summary>
    public static Move Place(string target) => new(MoveKind.Place, target);

    public static Move Done(GIMMICK gimmick) => new(MoveKind.Done, Gimmick: gimmick);

    public static Move Shows(string view) => new(MoveKind.Shows, view);

    public static Move BarHolds(params ITEM[] items) => new(MoveKind.BarHolds, Items: items);

    /// <summary>A key moment: the window tests keep a screenshot of it under this name.</summary>
    public static Move Snap(string name) => new(MoveKind.Snap, name);

    /// <summary>A key moment that passes (a door opening as the white comes up): its screenshot is taken without waiting for the frames to settle.</summary>
    public static Move SnapAtOnce(string name) => new(MoveKind.Snap, name, AtOnce: true);

    public override string ToString() => Kind switch
    {
        MoveKind.Take => $"take {Target} ({Item})",
        MoveKind.Focus => $"focus {Item}",
        MoveKind.Dial => $"dial {Target}[{Index}] x{Times}",
        MoveKind.Use => $"use on {Target} ({Gimmick})",
        MoveKind.Done => $"{Gimmick} done",
        MoveKind.BarHolds => $"bar holds {string.Join(", ", Items ?? [])}",
        MoveKind.Back or MoveKind.TurnLeft or MoveKind.TurnRight => $"{Kind} to {Target}",
        _ => $"{Kind} {Target}",
    };

    /// <summary>The step indices at which the player has just arrived on <paramref name="home"/>, where a continued game starts too.</summary>
    public static int[] CheckpointsOf(IReadOnlyList<Move> moves, string home) =>
        moves.Select((m, i) => (m, i)).Where(p => p.m.Kind is MoveKind.Back or MoveKind.TurnLeft or MoveKind.TurnRight && p.m.Target == home)
            .Select(p => p.i + 1).ToArray();
}
