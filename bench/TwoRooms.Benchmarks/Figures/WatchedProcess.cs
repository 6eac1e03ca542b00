using System.Diagnostics;
using System.Globalization;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// A host or bare-window process under measurement: its standard error read line by line, its CPU
/// time and peak resident memory read from /proc while it runs.
/// </summary>
public sealed class WatchedProcess : IDisposable
{
    private static readonly double TicksPerSecond = 100; // USER_HZ on Linux
    private readonly Process process;
    private readonly List<string> said = [];
    private readonly TaskCompletionSource<int> firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private readonly string? logFile;

    private WatchedProcess(Process process, string? logFile = null)
    {
        this.process = process;
        this.logFile = logFile;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => Heard(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    /// <summary>
    /// The host's own program (TwoRooms.Desktop.dll in <paramref name="hostFolder"/>) with its arguments and
    /// its data in <paramref name="dataFolder"/>, whose log file tells the first frame (standard error
    /// carries only errors unless the host is verbose).
    /// </summary>
    public static WatchedProcess Host(string hostFolder, string dataFolder, params string[] arguments)
    {
        var logFile = Path.Combine(dataFolder, "two-rooms.log");
        File.Delete(logFile);
        return new WatchedProcess(StartProcess(Path.Combine(hostFolder, "TwoRooms.Desktop.dll"), [.. arguments, "--data-dir", dataFolder]), logFile);
    }

    /// <summary>This program as the bare window, for <paramref name="frames"/> frames.</summary>
    public static WatchedProcess Bare(int frames) =>
        Start(typeof(BareWindow).Assembly.Location, "bare-window", frames.ToString(CultureInfo.InvariantCulture));

    /// <summary>This program as the same-job yardstick, for <paramref name="frames"/> updates.</summary>
    public static WatchedProcess Yardstick(int frames) =>
        Start(typeof(Yardstick).Assembly.Location, "yardstick", frames.ToString(CultureInfo.InvariantCulture));

    /// <summary>The window the process shows, as xdotool names it.</summary>
    public string WindowId() => Xdotool.Run("search", "--sync", "--pid", Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();

    private static WatchedProcess Start(string dll, params string[] arguments) => new(StartProcess(dll, arguments));

    private static Process StartProcess(string dll, string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in (string[])["exec", dll, .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(start) ?? throw new InvalidOperationException($"{dll} did not start");
    }

    /// <summary>Milliseconds from process start to the first frame, as the process itself reported it.</summary>
    public double WaitForFirstFrame()
    {
        var clock = Stopwatch.StartNew();
        while (!firstFrame.Task.IsCompleted)
        {
            if (logFile != null && File.Exists(logFile))
            {
                using var reader = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
                while (reader.ReadLine() is { } line)
                {
                    Heard(line);
                }
            }

            if (clock.Elapsed > TimeSpan.FromSeconds(60))
            {
                throw new TimeoutException($"no first frame:\n{string.Join('\n', said)}");
            }

            Thread.Sleep(5);
        }

        return firstFrame.Task.Result;
    }

    /// <summary>CPU time the process used so far (all its threads), in milliseconds.</summary>
    public double CpuMilliseconds()
    {
        var stat = File.ReadAllText($"/proc/{Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks * 1000 / TicksPerSecond;
    }

    /// <summary>The most resident memory the process has had, in MB.</summary>
    public double PeakResidentMegabytes()
    {
        var line = File.ReadLines($"/proc/{Id}/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
    }

    public void WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill();
            throw new TimeoutException("the process did not end");
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private void Heard(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (said)
        {
            said.Add(line);
        }

        const string marker = "First frame after ";
        var at = line.IndexOf(marker, StringComparison.Ordinal);
        if (at >= 0 && int.TryParse(line[(at + marker.Length)..].Split(' ')[0], CultureInfo.InvariantCulture, out var ms))
        {
            firstFrame.TrySetResult(ms);
        }
    }
}
