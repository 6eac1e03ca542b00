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
using DeveloperTools = TwoRooms.Game.Tools.DeveloperTools;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// The game in a MonoGame window: a fixed 60 steps a second of the engine, each followed by a
/// drawn frame; a window minimised or hidden sends the pause notice and one back in sight the resume
/// notice (a mere change of focus sends nothing); the host shows the simulated ads, the tap-area
/// outlines and the hand cursor over the game; every way out (close button,
/// the game's quit, --frames, Ctrl+C) ends <c>Run</c>, after which the program flushes the store.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private const float StepSeconds = 1f / 60f;

    private readonly HostOptions options;
    private readonly Log log;
    private readonly PreferenceStore store;
    private readonly PreferenceStore settingsStore;
    private readonly PlayerSettings settings;
    private readonly AdScreen adScreen;
    private readonly HostLayers layers = new();
    private readonly HandCursor handCursor = new();
    private readonly WindowVisibility visibility = new();
    private readonly GraphicsDeviceManager graphics;
    private readonly InputSampler input;
    private readonly QuitSignal quitSignal = new();
    private ExposeWatch? exposeWatch;
    private readonly string dataPath;
    private readonly GameSurfaceCapture capture;
    private Runtime? runtime;
    private SceneRenderer? renderer;
    private TextDrawer? texts;
    private IAudioBackend? audio;
    private WindowSize windowedSize;
    private long framesRun;
    private bool ending;
    private bool firstFrameShown;
    private bool outOfSight;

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
        windowedSize = StartSize(options, settings);
        input = new InputSampler(PressEvents.Start()); // SDL runs once the base constructor has made the platform
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowedSize.Width,
            PreferredBackBufferHeight = windowedSize.Height,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(StepSeconds);
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Two Rooms";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
    }

    private Runtime Runtime => runtime ?? throw new InvalidOperationException("the game has not started");

    protected override void Initialize()
    {
        base.Initialize();
        exposeWatch = new ExposeWatch();
        if (options.Fullscreen || settings.Fullscreen)
        {
            ToggleFullscreen(remember: false);
        }

        texts = new TextDrawer(SystemFont.Find());
        renderer = new SceneRenderer(GraphicsDevice, texts);
        audio = AudioOutput.Open(GameContent.Sounds, log);
        var scenes = new YamlSceneSource(GameContent.Root, GameContent.Catalog());
        runtime = new Runtime(new RuntimeServices
        {
            Scenes = scenes,
            Pictures = new TexturePictureSource(GraphicsDevice, GameContent.Pictures),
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
        capture.Serve(renderer!, world); // what the last frame asked for, from what it showed
        FitScreen();
        input.Sample(world.Input);
        if (input.FullscreenToggled)
        {
            ToggleFullscreen(remember: true);
        }

        FollowVisibility(world);
        adScreen.Step(world);
        world.Step(StepSeconds);
        handCursor.Follow(world, adScreen.OnScreen);
        framesRun++;
        ending = world.Application.QuitRequested || quitSignal.Raised || framesRun == options.Frames;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var world = Runtime;
        renderer!.Compose(world.Screen.Viewport);
        base.Draw(gameTime);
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
                Screenshot.Save(GraphicsDevice, renderer, world.Screen, file, log);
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
        var changed = renderer!.DrawGameIfChanged(Runtime, HostLayers());
        var damaged = exposeWatch is not { Watching: true } watch || watch.Take();
        return (changed || damaged || ending || !firstFrameShown) && base.BeginDraw();
    }

    /// <summary>What the host lays over the scene this frame: the tap-area outlines (not under an ad), then the ads.</summary>
    private HostLayers HostLayers()
    {
        var world = Runtime;
        layers.Clear();
        if (!adScreen.OnScreen)
        {
            TapAreaOutlines.Draw(world, layers);
        }

        adScreen.Draw(world, layers);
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
            texts?.Dispose();
            (audio as IDisposable)?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>The saved window size unless the command line asks for one; the default size otherwise.</summary>
    private static WindowSize StartSize(HostOptions options, PlayerSettings settings) =>
        options.Window == HostOptions.DefaultWindow && settings.WindowSize is var (width, height)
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

    /// <summary>Tells the engine the window's client size; the engine's screen fits the game area into it.</summary>
    private void FitScreen()
    {
        var bounds = Window.ClientBounds;
        var screen = Runtime.Screen;
        if (bounds.Width != screen.Width || bounds.Height != screen.Height)
        {
            screen.Resize(bounds.Width, bounds.Height);
            if (!graphics.IsFullScreen && bounds.Width > 0 && bounds.Height > 0)
            {
                settings.WindowSize = (bounds.Width, bounds.Height); // kept for the next start
            }
        }
    }

    /// <summary>A window resized by the player gets a back buffer of its new size.</summary>
    private void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width > 0 && bounds.Height > 0 &&
            (bounds.Width != graphics.PreferredBackBufferWidth || bounds.Height != graphics.PreferredBackBufferHeight))
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }

        if (runtime != null)
        {
            FitScreen();
        }
    }

    /// <summary>Switches fullscreen; a switch by the player (<paramref name="remember"/>) is kept for the next start.</summary>
    private void ToggleFullscreen(bool remember)
    {
        if (graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = windowedSize.Width;
            graphics.PreferredBackBufferHeight = windowedSize.Height;
        }
        else
        {
            var bounds = Window.ClientBounds;
            windowedSize = new WindowSize(bounds.Width, bounds.Height);
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
        }

        graphics.IsFullScreen = !graphics.IsFullScreen;
        graphics.ApplyChanges();
        if (remember)
        {
            settings.Fullscreen = graphics.IsFullScreen;
        }

        log.Info($"Fullscreen {(graphics.IsFullScreen ? "on" : "off")}: {graphics.PreferredBackBufferWidth}x{graphics.PreferredBackBufferHeight}");
    }
}
