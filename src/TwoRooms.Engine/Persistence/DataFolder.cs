namespace TwoRooms.Engine.Persistence;

/// <summary>
/// The folder that holds the player's data: the preference file, the log file and screenshots.
/// The first of these wins: the host's explicit folder (its --data-dir), the
/// <see cref="EnvironmentVariable"/> variable, $XDG_DATA_HOME/two-rooms, ~/.local/share/two-rooms.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "TWOROOMS_DATA_DIR";
    public const string AppFolderName = "two-rooms";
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
    public static DataFolder Resolve(string? explicitPath = null, Func<string, string?>? environment = null)
    {
        var folder = Locate(explicitPath, environment);
        Directory.CreateDirectory(folder.Path);
        return folder;
    }

    /// <summary>Finds the folder without making it (to tell the player where it is).</summary>
    public static DataFolder Locate(string? explicitPath = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        return new DataFolder(System.IO.Path.GetFullPath(NonEmpty(explicitPath) ?? NonEmpty(environment(EnvironmentVariable)) ?? Default(environment)));
    }

    private static string Default(Func<string, string?> environment)
    {
        // A relative XDG_DATA_HOME is invalid and ignored, as the XDG rules ask.
        var dataHome = NonEmpty(environment("XDG_DATA_HOME"));
        if (dataHome is null || !System.IO.Path.IsPathRooted(dataHome))
        {
            var home = NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = System.IO.Path.Combine(home, ".local", "share");
        }

        return System.IO.Path.Combine(dataHome, AppFolderName);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
