using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// The X display window tests draw on: a private Xvfb on a free display number (Xvfb picks it
/// and tells us through -displayfd), so the tests never move a developer's own pointer or focus;
/// the session's display (DISPLAY) only where Xvfb is not installed.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? server;

    private XDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>Why a private Xvfb cannot be started here, or null when it can.</summary>
    public static string? NoXvfb { get; } = Tools.Has("Xvfb") ? null : "Xvfb is not installed (apt-get install xvfb)";

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable { get; } =
        NoXvfb == null || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            ? null
            : "window tests need an X display: Xvfb is not installed (apt-get install xvfb) and DISPLAY is not set";

    public string Name { get; }

    /// <summary>A new Xvfb, or the session's display where there is no Xvfb.</summary>
    public static XDisplay Open() => NoXvfb == null ? StartXvfb() : new XDisplay(Environment.GetEnvironmentVariable("DISPLAY")!, null);

    /// <summary>A display name no X server on this machine holds (neither its socket nor its lock file is there).</summary>
    public static string Unused() =>
        Enumerable.Range(99, 900).Select(n => $":{n}")
            .First(name => !File.Exists($"/tmp/.X11-unix/X{name[1..]}") && !File.Exists($"/tmp/.X{name[1..]}-lock"));

    /// <summary>A new Xvfb; extra arguments shape its server (like "-extension GLX" to take OpenGL away).</summary>
    public static XDisplay StartXvfb(params string[] extraArguments)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", .. extraArguments])
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            throw new InvalidOperationException("Xvfb exited without naming its display");
        }

        return new XDisplay(":" + number.Trim(), server);
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }

        server?.Dispose();
    }
}

/// <summary>
/// The display of one class of window tests: its tests run one after another on it, so clicks land
/// on the window meant, while the classes run side by side, each on its own X server.
/// </summary>
public sealed class SharedDisplay : IDisposable
{
    private readonly Lazy<XDisplay> display = new(XDisplay.Open);

    public XDisplay Display => display.Value;

    public void Dispose()
    {
        if (display.IsValueCreated)
        {
            display.Value.Dispose();
        }
    }
}

/// <summary>
/// A test that opens a real window; skipped where there is no display to be had, with the reason
/// in its name, since test runners print a skipped test's name but not always its reason.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool needsXvfb = false, bool needsWindowManager = false, [CallerMemberName] string test = "") =>
        (Skip, DisplayName) = Skipping(
            needsWindowManager ? WindowManager.Unavailable : needsXvfb ? XDisplay.NoXvfb : XDisplay.Unavailable, test);

    internal static (string? Skip, string? DisplayName) Skipping(string? reason, string test) =>
        reason == null ? (null, null) : (reason, $"{test} (skipped: {reason})");
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute([CallerMemberName] string test = "") =>
        (Skip, DisplayName) = WindowFactAttribute.Skipping(XDisplay.Unavailable, test);
}
