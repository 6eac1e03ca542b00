/*
 * Turns the argument list into a HostOptions in one pass from left to right. Each argument is
 * split into a name and an optional inline value, and the switch on the name decides whether a
 * value is required, refused or handed to a stricter parser. The rule that spans two options is
 * checked after the loop. Input that breaks a rule raises CommandLineException, so no partly
 * filled options are returned.
 */
using System.Globalization;
using TwoRooms.Engine.Ads;

namespace TwoRooms.Desktop.CommandLine;

/// <summary>A command line that cannot be followed; the message says what is wrong with it.</summary>
public sealed class CommandLineException(string message) : Exception(message);

/// <summary>
/// Reads the command line. Options take their value as the next argument or after "="; a flag
/// given a value ("--dev=false") is refused rather than guessed at.
/// </summary>
public static class HostOptionsParser
{
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // Without an inline value this advances the loop's own i, so the value is not read
            // again as an option: for "--frames 3", i goes from 0 to 1 and the loop resumes at 2.
            // Call it at most once per argument. "--scene=" yields an empty string, not null, and
            // leaves the next argument alone.
            string Value() => inlineValue ?? (++i < args.Count ? args[i] : throw new CommandLineException($"{name} needs a value"));
            bool Flag() => inlineValue == null ? true : throw new CommandLineException($"{name} takes no value, not '{args[i]}'");
            // Each arm copies the options gathered so far, so a repeated option keeps its last
            // value.
            options = name switch
            {
                "--help" or "-h" => options with { Help = Flag() },
                "--version" => options with { Version = Flag() },
                "--validate" => options with { Validate = Flag() },
                "--fullscreen" => options with { Fullscreen = Flag() },
                "--dev" => options with { Dev = Flag() },
                "--verbose" => options with { Verbose = Flag() },
                "--data-dir" => options with { DataDir = Value() },
                "--scene" => options with { Scene = Value() },
                "--screenshot" => options with { Screenshot = Value() },
                "--frames" => options with { Frames = PositiveInt(name, Value()) },
                "--window" => options with { Window = ParseWindow(Value()) },
                "--ads" => options with { Ads = ParseAds(Value()) },
                _ => throw new CommandLineException($"unknown option '{args[i]}'"),
            };
        }

        // Checked only after the loop, so the two options may come in either order.
        if (options.Screenshot != null && options.Frames == null)
        {
            throw new CommandLineException("--screenshot needs --frames N (the screenshot is of frame N)");
        }

        return options;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=');
        // Cuts at the first "=" only: "--data-dir=a=b" gives the value "a=b".
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+5", " 5" and "1,000" are refused, as is a number
    /// too large for int.
    /// </summary>
    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new CommandLineException($"{name} wants a whole number above 0, not '{text}'");

    private static WindowSize ParseWindow(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) &&
            width > 0 && height > 0)
        {
            // A well-formed size outside the limits gets its own message; "0x960" or "540x960x2"
            // falls through to the one about the format.
            return WindowSize.IsSensible(width, height)
                ? new WindowSize(width, height)
                : throw new CommandLineException(
                    $"--window wants each side from {WindowSize.MinSide} to {WindowSize.MaxSide} pixels, not '{text}'");
        }

        throw new CommandLineException($"--window wants WIDTHxHEIGHT in pixels (like 540x960), not '{text}'");
    }

    private static AdFill ParseAds(string text) => text switch
    {
        "fill" => AdFill.Fill,
        "none" => AdFill.None,
        "slow" => AdFill.Slow,
        _ => throw new CommandLineException($"--ads wants fill, none or slow, not '{text}'"),
    };
}
