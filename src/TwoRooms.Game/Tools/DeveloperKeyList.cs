using TwoRooms.Engine.Input;
using TwoRooms.Game.Items;
using TwoRooms.Game.Story;

namespace TwoRooms.Game.Tools;

/// <summary>
/// Every key the game answers only while the developer keys are on, and what it does, so the
/// host can tell a developer what --dev gave them. A component that adds such a key lists it here.
/// </summary>
public static class DeveloperKeyList
{
    public static IReadOnlyList<(Key Key, string Does)> All { get; } =
    [
        .. ItemSlot.DeveloperKeys.Select(k => (k.Key, $"puts {k.Item} into the bar")),
        (Main2.IceKey, "puts ICE_ITEM into the bar in room 2"),
        (Screenshot.CaptureKey, "captures the screen"),
        (Example.ReportKey, "logs the memory report"),
    ];

    /// <summary>One line: "Z puts DICE_ITEM into the bar, X puts ...".</summary>
    public static string Summary => string.Join(", ", All.Select(k => $"{k.Key} {k.Does}"));
}
