using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Imaging;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Physics;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Tweening;

namespace TwoRooms.Engine;

/// <summary>
/// The engine: one world of scene objects and the services its components use. The host
/// drives it with <see cref="Step"/> once per frame; nothing in it is static, so tests can run
/// many runtimes side by side.
/// </summary>
public sealed partial class Runtime
{
    private readonly ISceneSource? sceneSource;

    public Runtime(RuntimeServices? services = null)
    {
        services ??= new RuntimeServices();
        sceneSource = services.Scenes;
        Log = services.Log ?? new Log();
        Log.FrameSource = () => Time.FrameCount;
        Resources = new ResourceStore(services.Pictures ?? new FolderPictureSource(Path.Combine(AppContext.BaseDirectory, "content", "pictures")), Log);
        Preferences = services.Preferences ?? PreferenceStore.InMemory();
        Settings = services.Settings ?? PreferenceStore.InMemory();
        Audio = new AudioSystem(services.Audio ?? new RecordingAudioBackend(), this);
        Faults = new FaultBarrier(Log);
        Ads = new AdNetwork(services.Ads ?? new AdSettings(), services.AdPresenter, Faults);
        Physics = new Physics2D(this);
        Tweens = new TweenRunner(Faults);
        ScreenCapture = services.ScreenCapture ?? new NoScreenCapture(Log);
        Images = services.Images ?? new NoImageEncoder();
    }

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; } = new();

    public AppState Application { get; } = new();

    public ResourceStore Resources { get; }

    public PreferenceStore Preferences { get; }

    /// <summary>The player's settings, kept apart from the progress, which a new game clears.</summary>
    public PreferenceStore Settings { get; }

    public AudioSystem Audio { get; }

    public AdNetwork Ads { get; }

    public Physics2D Physics { get; }

    public TweenRunner Tweens { get; }

    public Log Log { get; }

    /// <summary>Captures the game surface to a file (the host's; a test may put its own double here).</summary>
    public IScreenCapture ScreenCapture { get; set; }

    /// <summary>Reads and writes picture files (the host's; a test may put its own here).</summary>
    public IImageEncoder Images { get; set; }

    /// <summary>Where faults of game code are caught and logged, so one bad handler never ends the run.</summary>
    public FaultBarrier Faults { get; }

    /// <summary>
    /// One frame: input is already set by the caller; then pending start steps, per-frame steps,
    /// tweens and ad events, deferred destruction, and last a requested scene load.
    /// </summary>
    public void Step(float deltaTime)
    {
        Time.DeltaTime = deltaTime;
        var before = BeginStillnessWatch();
        RunPendingStarts();
        RunUpdates();
        Tweens.Advance(deltaTime);
        Ads.Advance(deltaTime);
        DestroyPending();
        LoadPendingScene();
        EndStillnessWatch(before);
        Time.TotalTime += deltaTime;
        Time.FrameCount++;
    }

    /// <summary>Sends the pause (true) or resume (false) notice to every live component.</summary>
    public void SetPaused(bool paused)
    {
        if (Application.IsPaused == paused)
        {
            return;
        }

        Application.IsPaused = paused;
        var live = new List<Component>();
        CollectLiveComponents(live);
        foreach (var component in live)
        {
            if (component.IsLive)
            {
                RunStep(component, paused ? PauseStep : ResumeStep);
            }
        }
    }
}
