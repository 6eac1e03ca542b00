using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Engine.Tests.Persistence;

/// <summary>
/// Kills a process that sets and flushes keys in a loop, many times at random moments, and checks
/// after each kill that the file parses and holds every key the process had reported flushed.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private const int Kills = 40;
    private static readonly TimeSpan FirstFlushTimeout = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task The_file_survives_kills_at_random_moments_with_every_reported_flush()
    {
        var random = new Random(1229);
        var reported = new SortedSet<int>();
        var storeFile = folder.File(DataFolder.StoreFileName);

        for (var kill = 0; kill < Kills; kill++)
        {
            var firstIndex = reported.Count == 0 ? 0 : reported.Max + 1;
            var (flushed, errors) = await RunAndKill(firstIndex, TimeSpan.FromMilliseconds(random.Next(5, 81)));
            reported.UnionWith(flushed);

            Assert.Equal("", errors);
            var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(storeFile))!;
            Assert.All(reported, i => Assert.Equal(i, stored.GetValueOrDefault($"k{i}", -1)));
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    /// <summary>Starts the probe, kills it a while after its first flush, and returns the indexes it reported and its error output.</summary>
    private async Task<(List<int> Flushed, string Errors)> RunAndKill(int firstIndex, TimeSpan afterFirstFlush)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", ProbeAssembly, folder.Path, firstIndex.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }

        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEndAsync();
        try
        {
            var first = await probe.StandardOutput.ReadLineAsync().WaitAsync(FirstFlushTimeout);
            if (first is null)
            {
                Assert.Fail($"the probe ended before its first flush: {await errors}");
            }

            await Task.Delay(afterFirstFlush);
            probe.Kill();
            await probe.WaitForExitAsync();

            // A line cut short by the kill is not a report.
            var output = first + "\n" + await probe.StandardOutput.ReadToEndAsync();
            var lines = output.Split('\n')[..^1];
            return ([.. lines.Select(l => int.Parse(l["flushed ".Length..], CultureInfo.InvariantCulture))], await errors);
        }
        finally
        {
            if (!probe.HasExited)
            {
                probe.Kill();
            }
        }
    }

    private static string ProbeAssembly =>
        typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreCrashProbe").Value!;
}
