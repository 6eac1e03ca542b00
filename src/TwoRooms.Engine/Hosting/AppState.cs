namespace TwoRooms.Engine;

/// <summary>The application around the game: platform name, quit requests, pause state, developer mode.</summary>
public sealed class AppState
{
    public const string DesktopPlatform = "Desktop";
    public const string HeadlessPlatform = "Headless";

    public string Platform { get; set; } = HeadlessPlatform;

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Developer aids (such as keys that hand out items) are on; the host sets it for its --dev option.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>Asks the host to end the run after this frame; the host flushes the store first.</summary>
    public void Quit() => QuitRequested = true;
}
