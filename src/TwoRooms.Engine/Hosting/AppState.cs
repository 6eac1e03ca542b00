namespace TwoRooms.Engine;

/// <summary>The application around the game: platform name, folders, quit requests, pause state.</summary>
public sealed class AppState
{
    public const string DesktopPlatform = "Desktop";
    public const string HeadlessPlatform = "Headless";

    /// <summary>The engine's name, as reports name it.</summary>
    public const string EngineName = "TwoRooms Engine";

    /// <summary>The player's data folder (store, log, screenshots); the host sets it, headless it is the working folder.</summary>
    public string DataPath { get; set; } = Directory.GetCurrentDirectory();

    /// <summary>The content folder (scenes, templates, pictures, sounds).</summary>
    public string ContentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Where relative file paths of the developer tools start; the process's working folder unless a test sets another.</summary>
    public string WorkingFolder { get; set; } = Directory.GetCurrentDirectory();

    public string Platform { get; set; } = HeadlessPlatform;

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; internal set; }

    /// <summary>The developer keys are on (the desktop host's --dev).</summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>The player asked to see every tap area that would react (the menu's eye button).</summary>
    public bool ShowTapAreas { get; set; }

    /// <summary>Asks the host to end the run after this frame; the host flushes the store first.</summary>
    public void Quit() => QuitRequested = true;
}
