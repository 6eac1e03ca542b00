using System.Diagnostics;
using System.Globalization;

namespace TwoRooms.StoreCrashProbe;

/// <summary>
/// Runs this probe as a child process on a data folder and kills it a while after its first
/// flush; the crash test and the soak runs share it.
/// </summary>
public static class ProbeRun
{
    private static readonly TimeSpan FirstFlushTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The indexes the probe reported flushed before the kill, and its error output.</summary>
    public static async Task<(List<int> Flushed, string Errors)> RunAndKill(string dataFolder, int firstIndex, TimeSpan afterFirstFlush)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", typeof(ProbeRun).Assembly.Location, dataFolder, firstIndex.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }

        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEndAsync();
        try
        {
            var first = await probe.StandardOutput.ReadLineAsync().WaitAsync(FirstFlushTimeout)
                ?? throw new InvalidOperationException($"the probe ended before its first flush: {await errors}");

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
}
