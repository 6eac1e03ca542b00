namespace TwoRooms.Game.Ads;

/// <summary>
/// The ad unit identifiers. The host configures the production units once at start-up; the first
/// read fixes them for the rest of the run, and until then the network's test units stand.
/// Only the ANDROID_ units are shown, whatever the platform.
/// </summary>
public static class Define
{
    public const string UNEXPECTED = "unexpected_platform";

    public const string IOS_BUNNER_ID = "ca-app-pub-3940256099942544/2934735716";
    public const string IOS_INTERSTITIAL_ID = "ca-app-pub-3940256099942544/4411468910";
    public const string IOS_REWARD_ID = "ca-app-pub-3940256099942544/1712485313";

    private static readonly Lock Gate = new();
    private static AdUnitIds configured = AdUnitIds.TestUnits;
    private static bool fixedByUse;

    public static string ANDROID_BUNNER_ID => Units.Banner;

    public static string ANDROID_INTERSTITIAL_ID => Units.Interstitial;

    public static string ANDROID_REWARD_ID => Units.Rewarded;

    private static AdUnitIds Units
    {
        get
        {
            lock (Gate)
            {
                fixedByUse = true;
                return configured;
            }
        }
    }

    /// <summary>Sets the units before any placement has read them; a later change would mix units within a run.</summary>
    public static void Configure(AdUnitIds units)
    {
        lock (Gate)
        {
            if (fixedByUse && units != configured)
            {
                throw new InvalidOperationException("the ad units are already in use");
            }

            configured = units;
        }
    }
}
