using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Desktop.CommandLine;

/// <summary>A window size in pixels, as written on the command line ("540x960").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest side a window may be asked for: smaller shows nothing one could tap.</summary>
    public const int MinSide = 64;

    /// <summary>The largest side a window may be asked for: no display is larger, and X refuses far larger.</summary>
    public const int MaxSide = 16384;

    public static bool IsSensible(int width, int height) =>
        width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide;

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>What the command line asked for. Everything has a default, so no arguments plays the game.</summary>
public sealed record HostOptions
{
    public static readonly WindowSize DefaultWindow = new(540, 960);

    public bool Help { get; init; }

    public bool Version { get; init; }

    public bool Validate { get; init; }

    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public WindowSize Window { get; init; } = DefaultWindow;

    public bool Fullscreen { get; init; }

    public AdFill Ads { get; init; } = AdFill.Fill;

    public bool Dev { get; init; }

    /// <summary>Every log line on standard error too, not only the errors (--dev implies it).</summary>
    public bool Verbose { get; init; }

    public const string Usage = """
        Usage: TwoRooms.Desktop [options]

          --help                show this help and exit
          --version             print the version and exit
          --data-dir DIR        keep the save, the log and screenshots in DIR (default: Linux
                                $XDG_DATA_HOME/two-rooms, else ~/.local/share/two-rooms;
                                Windows %APPDATA%\Two Rooms; macOS ~/Library/Application
                                Support/Two Rooms; the variable TWOROOMS_DATA_DIR sets it too)
          --scene NAME          start in the scene NAME (for development)
          --frames N            run N frames (a still window's sleep counts the frames it stood
                                for), then quit as a player would (the save is written)
          --screenshot FILE     with --frames: save the last frame as a PNG file
          --window WxH          window size in pixels, 64 to 16384 a side (default 540x960, or
                                the size last left); made smaller, same shape, to fit the screen
          --fullscreen          start fullscreen (F11 or Alt+Enter toggles it)
          --ads fill|none|slow  how the simulated ad network answers (default fill)
          --dev                 turn on the developer keys and tools (S: screenshot into the data
                                folder's Screenshots/, M: memory report in the log; it lists them)
                                and --verbose
          --verbose             write the whole log to standard error too, not only its errors
          --validate            load every scene and template, decode every picture and check every
                                sound they and the picture table name, print each problem, exit 1 on any
        """;

    /// <summary>The usage, then where this player's save and log are.</summary>
    public static string HelpText(DataFolder folder) => $"""
        {Usage}

        The save is {folder.StoreFile}
        and the log {folder.LogFile}.
        """;
}
