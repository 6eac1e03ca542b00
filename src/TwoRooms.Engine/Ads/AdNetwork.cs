using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Ads;

/// <summary>How the simulated ad network fills requests.</summary>
public enum AdFill
{
    /// <summary>Every request fills after a short delay.</summary>
    Fill,

    /// <summary>No request ever fills; each fails after the delay.</summary>
    None,

    /// <summary>Requests fill, but only after a long delay.</summary>
    Slow,
}

public sealed class AdSettings
{
    public AdFill Fill { get; init; } = AdFill.Fill;
}

/// <summary>The simulated in-process ad network. It never opens a network connection.</summary>
public sealed class AdNetwork(AdSettings settings, Log log)
{
    public AdSettings Settings { get; } = settings;

    internal Log Log { get; } = log;

    internal void Advance(float deltaTime)
    {
    }
}
