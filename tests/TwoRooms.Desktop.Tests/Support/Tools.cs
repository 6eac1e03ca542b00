using System.Diagnostics;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>Programs the tests drive: found on PATH, run to completion with a time limit.</summary>
public static class Tools
{
    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>Runs xdotool on a display and returns what it printed.</summary>
    public static string Xdotool(XDisplay display, params string[] arguments)
    {
        if (!Has("xdotool"))
        {
            throw new InvalidOperationException("the input tests drive the window with xdotool: apt-get install xdotool");
        }

        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {errors.Result}");
        }

        return output.Result;
    }
}
