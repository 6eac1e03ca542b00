using System.Diagnostics;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// Openbox on a private display, for tests of what a window manager changes: it frames the
/// window, keeps it in the free area and grants fullscreen. Started once it says it is ready.
/// </summary>
public sealed class WindowManager : IDisposable
{
    private const string Ready = "openbox-ready";

    private readonly Process process;

    private WindowManager(Process process) => this.process = process;

    /// <summary>Why the window manager tests cannot run here, or null when they can.</summary>
    public static string? Unavailable { get; } =
        XDisplay.NoXvfb ?? (Tools.Has("openbox") ? null : "openbox is not installed (apt-get install openbox)");

    public static WindowManager Start(XDisplay display)
    {
        var start = new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        foreach (var argument in (string[])["--sm-disable", "--startup", $"echo {Ready}"])
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("openbox did not start");
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (process.StandardOutput.ReadLineAsync().WaitAsync(deadline - DateTime.UtcNow).GetAwaiter().GetResult() is { } line)
        {
            if (line.Contains(Ready, StringComparison.Ordinal))
            {
                _ = process.StandardOutput.ReadToEndAsync(); // keeps its output from filling the pipe
                return new WindowManager(process);
            }
        }

        throw new InvalidOperationException("openbox exited before it was ready");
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
}

/// <summary>A private display with openbox managing it, shared by the tests of one class.</summary>
public sealed class ManagedDisplay : IDisposable
{
    private readonly Lazy<(XDisplay Display, WindowManager Manager)> started = new(() =>
    {
        var display = XDisplay.StartXvfb();
        return (display, WindowManager.Start(display));
    });

    public XDisplay Display => started.Value.Display;

    public void Dispose()
    {
        if (started.IsValueCreated)
        {
            started.Value.Manager.Dispose();
            started.Value.Display.Dispose();
        }
    }
}
