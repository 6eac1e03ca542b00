using TwoRooms.StoreCrashProbe;

namespace TwoRooms.Engine.Tests.Persistence;

/// <summary>
/// Kills a process that sets and flushes keys in a loop, many times at random moments, and checks
/// after each kill that the file parses and holds every key the process had reported flushed.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private const int Kills = 40;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task The_file_survives_kills_at_random_moments_with_every_reported_flush()
    {
        var series = new KillSeries(folder.Path, seed: 1229);

        for (var kill = 0; kill < Kills; kill++)
        {
            Assert.Null(await series.KillOnce());
        }
    }
}
