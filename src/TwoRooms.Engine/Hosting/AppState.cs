namespace TwoRooms.Engine;

/// <summary>The application around the game: platform name, quit requests, pause state.</summary>
public sealed class AppState
{
    public const string DesktopPlatform = "Desktop";
    public const string HeadlessPlatform = "Headless";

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
