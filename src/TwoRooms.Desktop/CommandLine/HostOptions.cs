using TwoRooms.Engine.Ads;

namespace TwoRooms.Desktop.CommandLine;

/// <summary>A window size in pixels, as written on the command line ("540x960").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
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

    public const string Usage = """
        Usage: TwoRooms.Desktop [options]

          --help                show this help and exit
          --version             print the version and exit
          --data-dir DIR        keep the save, the log and screenshots in DIR (default:
                                $XDG_DATA_HOME/two-rooms, else ~/.local/share/two-rooms;
                                the variable TWOROOMS_DATA_DIR sets it too)
          --scene NAME          start in the scene NAME (for development)
          --frames N            run N frames, then quit as a player would (the save is written)
          --screenshot FILE     with --frames: save the last frame as a PNG file
          --window WxH          window size in pixels (default 540x960)
          --fullscreen          start fullscreen (F11 or Alt+Enter toggles it)
          --ads fill|none|slow  how the simulated ad network answers (default fill)
          --dev                 turn on the developer keys and tools (S: screenshot into the data
                                folder's Screenshots/, M: memory report in the log)
          --validate            load every scene and template, check every picture and sound
                                they and the picture table name, print each problem, exit 1 on any
        """;
}
