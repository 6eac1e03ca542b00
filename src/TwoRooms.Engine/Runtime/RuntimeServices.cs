using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Imaging;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine;

/// <summary>What a runtime is built from; the host and the test host fill in their own parts.</summary>
public sealed class RuntimeServices
{
    public ISceneSource? Scenes { get; init; }

    public IPictureSource? Pictures { get; init; }

    public IAudioBackend? Audio { get; init; }

    public PreferenceStore? Preferences { get; init; }

    public PreferenceStore? Settings { get; init; }

    public AdSettings? Ads { get; init; }

    /// <summary>Puts full-screen ads on the screen; none when headless.</summary>
    public IAdPresenter? AdPresenter { get; init; }

    public Log? Log { get; init; }

    /// <summary>Writes the game surface to a file; none when headless (a test sets its own).</summary>
    public IScreenCapture? ScreenCapture { get; init; }

    /// <summary>Reads and writes picture files for the developer tools; none when headless.</summary>
    public IImageEncoder? Images { get; init; }
}
