/*
 * Times a real start of the desktop host, from launching its process to the line it logs for its
 * first frame. The benchmark returns at that line, and the iteration cleanup then waits for the
 * process to end, so shutdown is not timed. One data folder serves all the starts and is deleted
 * at the end.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace TwoRooms.Benchmarks.Desktop;

/// <summary>From starting the host process to its first frame on the screen (it says when, on its log).</summary>
[Config(typeof(Config))]
public class StartupBenchmarks
{
    private readonly string folder = Directory.CreateTempSubdirectory("tworooms-bench-").FullName;
    private Process? host;

    [Benchmark]
    public void ProcessStartToFirstFrame()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in (string[])["exec", Path.Combine(AppContext.BaseDirectory, "TwoRooms.Desktop.dll"), "--frames", "1", "--data-dir", folder])
        {
            start.ArgumentList.Add(argument);
        }

        // OpenAL Soft's null driver plays to no device, so the start needs no sound hardware.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        host = Process.Start(start)!;
        // Output is drained in the background, since a full pipe would block the host.
        host.StandardOutput.ReadToEndAsync();
        var said = new List<string>();
        while (host.StandardError.ReadLine() is { } line)
        {
            if (line.StartsWith("First frame after", StringComparison.Ordinal))
            {
                return;
            }

            // Earlier lines are kept only for the exception, which is thrown when the error stream
            // closes before a frame is reported.
            said.Add(line);
        }

        throw new InvalidOperationException($"the host ended without showing a frame:\n{string.Join('\n', said)}");
    }

    [IterationCleanup]
    public void WaitForExit()
    {
        // Reading the rest of the log first keeps the host from blocking on a full pipe while this
        // waits for it.
        host?.StandardError.ReadToEnd();
        host?.WaitForExit();
        host?.Dispose();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    private sealed class Config : ManualConfig
    {
        /// <summary>
        /// Monitoring runs without a pilot stage, which suits an operation as long as a process
        /// start: one warm-up, then ten measured iterations.
        /// </summary>
        public Config() => AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithWarmupCount(1)
            .WithIterationCount(10));
    }
}
