using System.Diagnostics;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>A program the tests run to its end: what it printed on each stream and how it exited, within a time limit.</summary>
public static class ChildProcess
{
    public static (int ExitCode, string Output, string Errors) Run(ProcessStartInfo start, TimeSpan limit)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} {string.Join(' ', start.ArgumentList)} did not finish in {limit.TotalSeconds:0} s");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>A start for <paramref name="program"/> with <paramref name="arguments"/>, each passed as it is.</summary>
    public static ProcessStartInfo Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }
}
