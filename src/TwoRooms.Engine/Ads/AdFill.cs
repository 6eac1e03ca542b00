namespace TwoRooms.Engine.Ads;

/// <summary>How the simulated ad network answers load requests.</summary>
public enum AdFill
{
    /// <summary>Every request fills after a short delay.</summary>
    Fill,

    /// <summary>No request ever fills; each fails after the short delay, as without a network.</summary>
    None,

    /// <summary>Requests fill, but only after a long delay.</summary>
    Slow,
}
