using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Desktop.Ads;
using TwoRooms.Desktop.Audio;
using TwoRooms.Desktop.CommandLine;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Desktop.Imaging;
using TwoRooms.Desktop.Input;
using TwoRooms.Engine;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Story;
using TwoRooms.Game.Ui;
using TwoRooms.Game.Ui.Focus;
using DeveloperTools = TwoRooms.Game.Tools.DeveloperTools;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// The game in a MonoGame window: a fixed 60 steps a second of the engine, each followed by a
/// drawn frame, while anything moves or counts; a still world's window sleeps until the player
/// (or the window system) does something, and its first step after comes at once; a window
/// minimised or hidden sends the pause notice and one back in sight the resume notice (a mere
/// change of focus sends nothing); the host shows the simulated ads, the tap mark, the tap-area
/// outlines and the hand cursor over the game; every way out (close button,
/// the game's quit, --frames, Ctrl+C) ends <c>Run</c>, after which the program flushes the store.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private const float StepSeconds = 1f / 60f;

    /// <summary>
    /// The longest a still window sleeps: the music's queue (a second of sound) is refilled on the
    /// game's thread, in the frame after a wait.
    /// </summary>
    private static readonly TimeSpan LongestSleep = TimeSpan.FromSeconds(0.5);

    private readonly HostOptions options;
    private readonly Log log;
    private readonly PreferenceStore store;
    private readonly PreferenceStore settingsStore;
    private readonly PlayerSettings settings;
    private readonly AdScreen adScreen;
    private readonly HostLayers layers = new();
    private readonly HandCursor handCursor = new();
    private readonly TapMark tapMark = new();
    private readonly WindowVisibility visibility = new();
    private readonly WindowFrame frame;
    private readonly InputSampler input;
    private readonly GamePadSampler gamePad = new();
    private readonly FocusCursor focus = new();
    private readonly QuitSignal quitSignal = new();

    // A field initialiser runs before the base constructor, so the device opens while SDL makes the window.
    private readonly AudioOutput audioOutput = AudioOutput.Begin(GameContent.Sounds);
    private ExposeWatch? exposeWatch;
    private readonly string dataPath;
    private readonly GameSurfaceCapture capture;
    private Runtime? runtime;
    private SceneRenderer? renderer;
    private TexturePictureSource? pictures;
    private TextDrawer? texts;
    private IAudioBackend? audio;
    private long framesRun;
    private bool ending;
    private bool firstFrameShown;
    private bool outOfSight;
    private bool drewLastFrame;

    public DesktopGame(HostOptions options, Log log, PreferenceStore store, PreferenceStore settingsStore, string dataPath)
    {
        this.options = options;
        this.log = log;
        this.store = store;
        this.settingsStore = settingsStore;
        settings = new PlayerSettings(settingsStore);
        adScreen = new AdScreen(log);
        this.dataPath = dataPath;
        capture = new GameSurfaceCapture(log);
        input = new InputSampler(new PressEvents()); // SDL runs once the base constructor has made the platform
        var graphics = new GraphicsDeviceManager(this) { HardwareModeSwitch = false, SynchronizeWithVerticalRetrace = true };
        frame = new WindowFrame(Window, graphics, StartSize(options, settings), log);
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(StepSeconds);
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Two Rooms";
        Window.AllowUserResizing = true;
    }

    private Runtime Runtime => runtime ?? throw new InvalidOperationException("the game has not started");

    protected override void Initialize()
    {
        base.Initialize();
        exposeWatch = new ExposeWatch();
        if (options.Fullscreen || settings.Fullscreen)
        {
            frame.ToggleFullscreen();
        }

        texts = new TextDrawer(SystemFont.Find());
        renderer = new SceneRenderer(GraphicsDevice, texts);
        audio = audioOutput.Open(log);
        var scenes = new YamlSceneSource(GameContent.Root, GameContent.Catalog());
        runtime = new Runtime(new RuntimeServices
        {
            Scenes = scenes,
            Pictures = pictures = new TexturePictureSource(GraphicsDevice, GameContent.Pictures, log),
            Audio = audio,
            Preferences = store,
            Settings = settingsStore,
            Ads = new AdSettings { Fill = options.Ads },
            AdPresenter = adScreen,
            Log = log,
            ScreenCapture = capture,
            Images = new SkiaImageEncoder(),
        });
        runtime.Application.Platform = AppState.DesktopPlatform;
        runtime.Application.DeveloperKeys = options.Dev;
        runtime.Application.DataPath = dataPath;
        runtime.Application.ContentPath = GameContent.Root;
        if (options.Dev)
        {
            DeveloperTools.AddToEveryScene(runtime, () => scenes.LoadTemplate(DeveloperTools.TemplateName, runtime));
        }

        FitScreen();
        SceneEntry.Enter(runtime, options.Scene ?? SceneEntry.Preload);
    }

    protected override void Update(GameTime gameTime)
    {
        if (ending)
        {
            return; // the last frame is being drawn
        }

        var world = Runtime;
        if (MaySleep(world))
        {
            var slept = Stopwatch.StartNew();
            StillWait.ForEvent(LongestSleep);
            ResetElapsedTime(); // the fixed steps do not catch up on a sleep
            framesRun += (long)(slept.Elapsed.TotalSeconds / StepSeconds); // --frames counts the frames a sleep stood for
        }

        drewLastFrame = false;
        capture.Serve(renderer!, world, pictures!); // what the last frame asked for, from what it showed
        frame.Step();
        FitScreen();
        Sdl.SDL_PumpEvents(); // MonoGame reads events only between frames: a press would otherwise wait a frame to count
        input.Sample(world.Input);
        gamePad.Sample(world.Input);
        if (input.FullscreenToggled)
        {
            frame.ToggleFullscreen();
            settings.Fullscreen = frame.IsFullscreen; // the player's choice is kept for the next start
        }

        FollowVisibility(world);
        adScreen.Step(world);
        focus.Apply(world); // after the ad has taken the input it wanted
        tapMark.Follow(world, adScreen.OnScreen); // a key's tap too, once the focus has made it a press
        world.Step(StepSeconds);
        handCursor.Follow(world, adScreen.OnScreen);
        framesRun++;
        ending = world.Application.QuitRequested || quitSignal.Raised || framesRun >= options.Frames;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var world = Runtime;
        renderer!.DrawWindow(world, layers);
        pictures!.KeepOnlyDrawn();
        drewLastFrame = true;
        base.Draw(gameTime);
        frame.FramePresented();
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            log.Info($"First frame after {sinceStart.TotalMilliseconds:F0} ms.");
        }

        if (ending)
        {
            if (options.Screenshot is { } file)
            {
                Screenshot.Save(GraphicsDevice, renderer, world, layers, file, log);
            }

            Exit();
        }
    }

    /// <summary>
    /// A frame is drawn and presented only when something on screen changed, the window was
    /// damaged, or the run ends; otherwise the window keeps showing the last one.
    /// </summary>
    protected override bool BeginDraw()
    {
        var changed = renderer!.Refresh(Runtime, HostLayers());
        var damaged = exposeWatch is not { Watching: true } watch || watch.Take();
        return (changed || damaged || frame.Settling || ending || !firstFrameShown) && base.BeginDraw();
    }

    /// <summary>
    /// A still window sleeps: the world is still, the last frame drew nothing, and nothing of the
    /// host's own runs on the clock (the window's settling frames and its waits on the window
    /// manager, an ad on screen with its countdown, the tap mark while it shows or fades).
    /// </summary>
    private bool MaySleep(Runtime world) =>
        world.IsStill && !drewLastFrame && firstFrameShown && !frame.Settling && !frame.Awaiting && !adScreen.OnScreen && !tapMark.Showing;

    /// <summary>What the host lays over the scene this frame: the tap mark and the tap-area outlines (not under an ad), then the ads.</summary>
    private HostLayers HostLayers()
    {
        var world = Runtime;
        layers.Clear();
        if (!adScreen.OnScreen)
        {
            tapMark.Draw(world, layers);
            TapAreaOutlines.Draw(world, layers);
            if (focus.Ring(world) is { } ring) // the keys' focus, over the outlines
            {
                FocusRing.InWorld(layers, ring.Corners);
            }
        }

        adScreen.Draw(world, layers, focus.Shown);
        return layers;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            quitSignal.Dispose();
            exposeWatch?.Dispose();
            input.Dispose();
            renderer?.Dispose();
            pictures?.Dispose();
            texts?.Dispose();
            (audio as IDisposable)?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>The saved window size (if it is a sensible one) unless the command line asks for one; the default size otherwise.</summary>
    private static WindowSize StartSize(HostOptions options, PlayerSettings settings) =>
        options.Window == HostOptions.DefaultWindow && settings.WindowSize is var (width, height) && WindowSize.IsSensible(width, height)
            ? new WindowSize(width, height)
            : options.Window;

    /// <summary>The desktop's background: pause while the window is minimised or hidden, resume when it is back.</summary>
    private void FollowVisibility(Runtime world)
    {
        var hidden = visibility.IsOutOfSight(Window.Handle);
        if (hidden != outOfSight)
        {
            outOfSight = hidden;
            world.SetPaused(hidden);
        }
    }

    /// <summary>
    /// Tells the engine the window's real client size (the engine's screen fits the game area into
    /// it) and the picture source the game area's, for the level it loads pictures at.
    /// </summary>
    private void FitScreen()
    {
        var client = frame.ClientSize;
        var screen = Runtime.Screen;
        if (client.Width != screen.Width || client.Height != screen.Height || !pictures!.Fitted)
        {
            screen.Resize(client.Width, client.Height);
            pictures!.ShowAt((int)screen.Viewport.Height, screen.DesignHeight);
            if (!frame.IsFullscreen && client.Width > 0 && client.Height > 0)
            {
                settings.WindowSize = (client.Width, client.Height); // kept for the next start
            }
        }
    }
}
