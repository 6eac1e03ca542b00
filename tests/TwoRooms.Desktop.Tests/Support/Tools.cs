namespace TwoRooms.Desktop.Tests.Support;

/// <summary>Programs the tests drive: found on PATH, run to completion with a time limit.</summary>
public static class Tools
{
    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>Runs xdotool on a display and returns what it printed.</summary>
    public static string Xdotool(XDisplay display, params string[] arguments) =>
        Run(display, "xdotool", "the input tests drive the window with xdotool: apt-get install xdotool", arguments);

    /// <summary>Runs xprop on a display (a window's properties as the X server holds them) and returns what it printed.</summary>
    public static string Xprop(XDisplay display, params string[] arguments) =>
        Run(display, "xprop", "the window tests read window properties with xprop: apt-get install x11-utils", arguments);

    private static string Run(XDisplay display, string program, string missing, string[] arguments)
    {
        if (!Has(program))
        {
            throw new InvalidOperationException(missing);
        }

        var start = ChildProcess.Start(program, arguments);
        start.Environment["DISPLAY"] = display.Name;
        var (code, output, errors) = ChildProcess.Run(start, TimeSpan.FromSeconds(20));
        return code == 0 ? output : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {errors}");
    }
}
