using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// The real host as a player starts it, in its own process, with its own data folder. Its
/// standard error (the log) is collected line by line so a test can wait for what the game says.
/// </summary>
public sealed class HostRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly List<string> output = [];
    private readonly SemaphoreSlim lineArrived = new(0);

    private HostRun(Process process, string folder)
    {
        this.process = process;
        Folder = folder;
    }

    /// <summary>A scratch folder for this run (deleted with it); the data folder is inside it.</summary>
    public string Folder { get; }

    public string DataDir => Path.Combine(Folder, "data");

    /// <summary>The game's log file, as far as it has been written.</summary>
    public string LogText => File.ReadAllText(Path.Combine(DataDir, "two-rooms.log"));

    public int ProcessId => process.Id;

    public IReadOnlyList<string> ErrorLines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    /// <summary>What the host printed on standard output (help, version, --validate's report).</summary>
    public IReadOnlyList<string> OutputLines
    {
        get
        {
            lock (output)
            {
                return [.. output];
            }
        }
    }

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Starts the host. Unless the environment given says otherwise it gets no sound device
    /// (OpenAL's null output) and the display given, or none at all. <paramref name="host"/> is the
    /// folder holding the host program (the built one by default, or a <see cref="HostCopy"/>).
    /// It writes its whole log to standard error (--verbose) unless the run is to be <paramref name="quiet"/>,
    /// as a player's is. A <paramref name="launcher"/> (a release build's program) is started itself instead.
    /// </summary>
    public static HostRun Start(
        XDisplay? display, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null,
        string? folder = null, string? host = null, bool quiet = false, string? launcher = null)
    {
        folder ??= Directory.CreateTempSubdirectory("tworooms-host-").FullName;
        var start = new ProcessStartInfo(launcher ?? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = folder,
        };
        if (launcher == null)
        {
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(Path.Combine(host ?? AppContext.BaseDirectory, "TwoRooms.Desktop.dll"));
        }

        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(folder, "data"));
        if (!quiet)
        {
            start.ArgumentList.Add("--verbose");
        }
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("TWOROOMS_DATA_DIR");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        if (display != null)
        {
            start.Environment["DISPLAY"] = display.Name;
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        var run = new HostRun(Process.Start(start) ?? throw new InvalidOperationException("the host did not start"), folder);
        run.process.ErrorDataReceived += (_, e) => run.Collect(e.Data);
        run.process.OutputDataReceived += (_, e) => run.CollectOutput(e.Data);
        run.process.BeginErrorReadLine();
        run.process.BeginOutputReadLine();
        return run;
    }

    /// <summary>Waits until the host has written a line containing <paramref name="text"/> (the <paramref name="occurrence"/>th such line).</summary>
    public string WaitForLine(string text, int occurrence = 1)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (Find(text, occurrence) is { } line)
            {
                return line;
            }

            if (process.HasExited)
            {
                process.WaitForExit(); // drains the output readers
                return Find(text, occurrence) ?? throw new InvalidOperationException($"the host exited without writing \"{text}\"; it wrote:\n{Transcript}");
            }

            lineArrived.Wait(TimeSpan.FromMilliseconds(100));
        }

        throw new TimeoutException($"the host never wrote \"{text}\"; it wrote:\n{Transcript}");
    }

    public string Transcript => string.Join('\n', ErrorLines);

    /// <summary>Waits for the host to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            throw new TimeoutException($"the host did not exit; it wrote:\n{Transcript}");
        }

        process.WaitForExit(); // drains the output readers
        return process.ExitCode;
    }

    /// <summary>Asks the host to quit (SIGTERM, as a desktop session does at logout) and waits for it.</summary>
    public int Quit()
    {
        if (Kill(process.Id, SigTerm) != 0)
        {
            throw new InvalidOperationException("could not signal the host");
        }

        return WaitForExit();
    }

    /// <summary>Kills the host outright (SIGKILL: no handler runs, nothing is flushed) and waits for it to be gone.</summary>
    public void KillHard()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>The window the host opened, found by its process id.</summary>
    public string WindowId(XDisplay display) =>
        Tools.Xdotool(display, "search", "--pid", ProcessId.ToString(), "--name", "^Two Rooms$").Split('\n')[0].Trim();

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private string? Find(string text, int occurrence) =>
        ErrorLines.Where(l => l.Contains(text, StringComparison.Ordinal)).Skip(occurrence - 1).FirstOrDefault();

    private void CollectOutput(string? line)
    {
        if (line != null)
        {
            lock (output)
            {
                output.Add(line);
            }
        }
    }

    private void Collect(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }

        lineArrived.Release();
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
