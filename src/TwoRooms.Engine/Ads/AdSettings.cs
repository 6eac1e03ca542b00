namespace TwoRooms.Engine.Ads;

public sealed class AdSettings
{
    public AdFill Fill { get; init; } = AdFill.Fill;

    /// <summary>Seconds until a request fills (or fails, when nothing fills).</summary>
    public float FillDelay { get; init; } = 0.5f;

    /// <summary>Seconds until a request fills when filling is slow.</summary>
    public float SlowFillDelay { get; init; } = 10f;
}
