namespace TwoRooms.Soak;

/// <summary>Each case has a seed of its own, derived from the run's seed, so one case repeats alone with --case.</summary>
public static class CaseSeeds
{
    public static int For(int runSeed, int index) => unchecked((runSeed * 1_000_003) ^ (index * 7_919) ^ 0x5bd1e995) & int.MaxValue;
}
