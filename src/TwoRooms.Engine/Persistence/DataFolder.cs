namespace TwoRooms.Engine.Persistence;

/// <summary>
/// The folder that holds the player's data: the preference file, the log file and screenshots.
/// The first of these wins: the host's explicit folder (its --data-dir), the
/// <see cref="EnvironmentVariable"/> variable, then the system's own place for an application's data:
/// $XDG_DATA_HOME/two-rooms or ~/.local/share/two-rooms on Linux, %APPDATA%\Two Rooms on Windows,
/// ~/Library/Application Support/Two Rooms on macOS.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "TWOROOMS_DATA_DIR";
    public const string AppFolderName = "two-rooms";

    /// <summary>The folder's name where the system's convention is a program's displayed name (Windows, macOS).</summary>
    public const string DisplayFolderName = "Two Rooms";
    public const string StoreFileName = "prefs.json";
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "two-rooms.log";

    private DataFolder(string path) => Path = path;

    public string Path { get; }

    public string StoreFile => System.IO.Path.Combine(Path, StoreFileName);

    /// <summary>The player's settings, apart from the progress so that a new game never wipes them.</summary>
    public string SettingsFile => System.IO.Path.Combine(Path, SettingsFileName);

    public string LogFile => System.IO.Path.Combine(Path, LogFileName);

    /// <summary>Finds the folder and creates it if need be.</summary>
    /// <param name="explicitPath">The host's override, or null.</param>
    /// <param name="environment">Reads an environment variable; the process environment by default.</param>
    /// <param name="system">Whose convention places the folder; the running system's by default.</param>
    public static DataFolder Resolve(string? explicitPath = null, Func<string, string?>? environment = null, DataConvention? system = null)
    {
        var folder = Locate(explicitPath, environment, system);
        Directory.CreateDirectory(folder.Path);
        return folder;
    }

    /// <summary>Finds the folder without making it (to tell the player where it is).</summary>
    public static DataFolder Locate(string? explicitPath = null, Func<string, string?>? environment = null, DataConvention? system = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var path = NonEmpty(explicitPath) ?? NonEmpty(environment(EnvironmentVariable)) ?? Default(environment, system ?? Running);
        return new DataFolder(System.IO.Path.GetFullPath(path));
    }

    private static DataConvention Running =>
        OperatingSystem.IsWindows() ? DataConvention.Windows : OperatingSystem.IsMacOS() ? DataConvention.MacOS : DataConvention.Linux;

    private static string Default(Func<string, string?> environment, DataConvention system) => system switch
    {
        DataConvention.Windows => System.IO.Path.Combine(
            Rooted(environment("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), DisplayFolderName),
        DataConvention.MacOS => System.IO.Path.Combine(Home(environment), "Library", "Application Support", DisplayFolderName),
        _ => System.IO.Path.Combine(XdgDataHome(environment), AppFolderName),
    };

    private static string XdgDataHome(Func<string, string?> environment) =>
        // A relative XDG_DATA_HOME is invalid and ignored, as the XDG rules ask.
        Rooted(environment("XDG_DATA_HOME")) ?? System.IO.Path.Combine(Home(environment), ".local", "share");

    private static string Home(Func<string, string?> environment) =>
        NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? Rooted(string? path) => NonEmpty(path) is { } given && System.IO.Path.IsPathRooted(given) ? given : null;

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
