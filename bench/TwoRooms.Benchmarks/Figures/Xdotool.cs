using System.Diagnostics;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>xdotool, for finding windows and clicking into them as a player would.</summary>
public static class Xdotool
{
    public static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
