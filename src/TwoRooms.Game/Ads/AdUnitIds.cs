using System.Text.RegularExpressions;

namespace TwoRooms.Game.Ads;

/// <summary>The three ad units the game shows: the banner, the interstitial and the rewarded ad.</summary>
public sealed partial record AdUnitIds(string Banner, string Interstitial, string Rewarded)
{
    /// <summary>The ad network's published test units, shown until the production units are configured.</summary>
    public static AdUnitIds TestUnits { get; } = new(
        "ca-app-pub-3940256099942544/6300978111",
        "ca-app-pub-3940256099942544/1033173712",
        "ca-app-pub-3940256099942544/5224354917");

    /// <summary>The network's form: "ca-app-pub-", a 16-digit publisher number, "/", a 10-digit unit number.</summary>
    public static bool IsWellFormed(string? unitId) => unitId is not null && UnitIdForm().IsMatch(unitId);

    [GeneratedRegex(@"\Aca-app-pub-[0-9]{16}/[0-9]{10}\z", RegexOptions.CultureInvariant)]
    private static partial Regex UnitIdForm();
}
