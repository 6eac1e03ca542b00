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
    /// <param name="whileRunning">Runs once the probe has flushed, before the kill (a second copy started on the folder, say).</param>
    public static async Task<(List<int> Flushed, string Errors)> RunAndKill(
        string dataFolder, int firstIndex, TimeSpan afterFirstFlush, Func<Task>? whileRunning = null)
    {
        using var probe = Start(dataFolder, firstIndex);
        var errors = probe.StandardError.ReadToEndAsync();
        try
        {
            var first = await probe.StandardOutput.ReadLineAsync().WaitAsync(FirstFlushTimeout)
                ?? throw new InvalidOperationException($"the probe ended before its first flush: {await errors}");

            await (whileRunning?.Invoke() ?? Task.CompletedTask);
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

    /// <summary>Runs a probe to its own end (as a second copy on a held folder should come to at once): its exit code and output.</summary>
    public static async Task<(int ExitCode, string Output)> RunToEnd(string dataFolder, int firstIndex)
    {
        using var probe = Start(dataFolder, firstIndex);
        var output = probe.StandardOutput.ReadToEndAsync();
        try
        {
            await probe.WaitForExitAsync().WaitAsync(FirstFlushTimeout);
            return (probe.ExitCode, await output);
        }
        finally
        {
            if (!probe.HasExited)
            {
                probe.Kill();
            }
        }
    }

    private static Process Start(string dataFolder, int firstIndex)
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

        return Process.Start(start)!;
    }
}
