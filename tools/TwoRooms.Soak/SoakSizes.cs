namespace TwoRooms.Soak;

/// <summary>How much each trial does. <see cref="Full"/> is the size the release is held to.</summary>
public sealed record SoakSizes(int Kills, int Saves, int Scenes, int Events, int Copies, int Packed)
{
    public static readonly SoakSizes Full = new(200, 1_000, 1_000, 1_000_000, 100, 1_000);

    /// <summary>What every test run does, in seconds.</summary>
    public static readonly SoakSizes Small = new(10, 60, 60, 3_000, 3, 60);
}
