using System.Diagnostics;
using Microsoft.Xna.Framework;
using TwoRooms.Desktop.CommandLine;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// The window as it really is on the display. MonoGame's ClientBounds, and SDL too, tell the size
/// asked for, not the size got (after a fullscreen switch that nobody granted they differ), so the
/// real client size comes from the X server and the back buffer follows it. The start window is fitted
/// into the display's free area, frame included, keeping its shape. Fullscreen is asked of the
/// window manager; where none grants it in time (there may be no window manager at all), a
/// borderless window covering the display stands in for it. The waits are in real time, not
/// steps: what is waited for is another program.
/// </summary>
public sealed class WindowFrame
{
    /// <summary>How long the window manager has to frame a new window or grant fullscreen (a busy machine is slow).</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>How many frames are presented after a change of size, whatever else changes.</summary>
    private const int SettleFrames = 30;

    private readonly GameWindow window;
    private readonly GraphicsDeviceManager graphics;
    private readonly Log log;
    private readonly WindowSize asked;
    private readonly Stopwatch sinceAsked = new(); // runs from the first step (the window shown) or a fullscreen request
    private WindowSize windowed;
    private Point windowedPosition;
    private State state = State.Windowed;
    private bool startFitted;
    private int presentedSinceChange;
    private WindowSize lastClientSize;

    public WindowFrame(GameWindow window, GraphicsDeviceManager graphics, WindowSize asked, Log log)
    {
        this.window = window;
        this.graphics = graphics;
        this.log = log;
        this.asked = asked;
        windowed = FitFree(default).Size; // the frame is known only once the window is shown
        graphics.PreferredBackBufferWidth = windowed.Width;
        graphics.PreferredBackBufferHeight = windowed.Height;
        lastClientSize = windowed; // until the first step asks the window system
    }

    private enum State
    {
        Windowed,
        AskingFullscreen,
        Fullscreen,
        Borderless,
    }

    /// <summary>Fullscreen is on, or asked for (whatever the window manager makes of it).</summary>
    public bool IsFullscreen => state != State.Windowed;

    /// <summary>
    /// True for a while after the window is made, resized or switched: its drawable may still
    /// take its new size after a frame is shown, so frames go on being presented until it has.
    /// </summary>
    public bool Settling => presentedSinceChange < SettleFrames;

    /// <summary>Waiting on the window manager (to frame the new window, or to grant fullscreen), which sends no event when it gives up.</summary>
    public bool Awaiting => (state == State.Windowed && !startFitted) || state == State.AskingFullscreen;

    /// <summary>The client area's real size, as the last step found it (one question to the X server a step).</summary>
    public WindowSize ClientSize => lastClientSize;

    /// <summary>The X server's word where there is one, else SDL's.</summary>
    private WindowSize ReadClientSize()
    {
        if (X11Geometry.ClientSize(window.Handle) is { } real)
        {
            return new WindowSize(real.Width, real.Height);
        }

        Sdl.SDL_GetWindowSize(window.Handle, out var width, out var height);
        return new WindowSize(width, height);
    }

    private Sdl.Rect Display
    {
        get
        {
            Sdl.SDL_GetDisplayBounds(Sdl.SDL_GetWindowDisplayIndex(window.Handle), out var bounds);
            return bounds;
        }
    }

    /// <summary>Once a step: the back buffer takes the real client size; the start fit and a fullscreen request are seen through.</summary>
    public void Step()
    {
        var client = ReadClientSize();
        if (client != lastClientSize)
        {
            lastClientSize = client;
            presentedSinceChange = 0;
            FollowClientSize(client);
        }

        if (state == State.Windowed && !startFitted)
        {
            FitStartWindow();
        }
        else if (state == State.AskingFullscreen)
        {
            AwaitFullscreen();
        }
    }

    /// <summary>The host presented a frame.</summary>
    public void FramePresented() => presentedSinceChange++;

    public void ToggleFullscreen()
    {
        presentedSinceChange = 0;
        if (state == State.Windowed)
        {
            AskFullscreen();
        }
        else
        {
            LeaveFullscreen();
        }
    }

    /// <summary>
    /// A size the player or the window manager gave the window becomes the back buffer's. (Only a
    /// change counts: a size the game asked for itself may take the window system a while.)
    /// </summary>
    private void FollowClientSize(WindowSize client)
    {
        var buffer = graphics.GraphicsDevice.PresentationParameters;
        if (client.Width > 0 && client.Height > 0 && (buffer.BackBufferWidth != client.Width || buffer.BackBufferHeight != client.Height))
        {
            Resize(client);
        }
    }

    /// <summary>Once the window manager has framed the window (or plainly will not), the window and its frame fit the free area.</summary>
    private void FitStartWindow()
    {
        var frame = Frame();
        sinceAsked.Start();
        if (frame == default && sinceAsked.Elapsed < Patience)
        {
            return;
        }

        startFitted = true;
        var (fitted, free, position) = FitFree(frame);
        if (fitted != windowed)
        {
            windowed = fitted;
            Resize(fitted);
            window.Position = position;
        }

        if (fitted != asked)
        {
            log.Info($"Window {asked} does not fit the display's free area of {free.Width}x{free.Height} with its frame; it is {fitted} instead.");
        }
    }

    /// <summary>The size asked for, fitted into the display's free area less the frame, and where it then sits.</summary>
    private (WindowSize Size, Sdl.Rect Free, Point Position) FitFree((int Top, int Left, int Bottom, int Right) frame)
    {
        Sdl.SDL_GetDisplayUsableBounds(Sdl.SDL_GetWindowDisplayIndex(window.Handle), out var free);
        var room = (Width: free.Width - frame.Left - frame.Right, Height: free.Height - frame.Top - frame.Bottom);
        var size = WindowFit.Into(asked, room.Width, room.Height);
        var position = new Point(free.X + frame.Left + ((room.Width - size.Width) / 2), free.Y + frame.Top + ((room.Height - size.Height) / 2));
        return (size, free, position);
    }

    private (int Top, int Left, int Bottom, int Right) Frame() =>
        Sdl.SDL_GetWindowBordersSize(window.Handle, out var top, out var left, out var bottom, out var right) == 0
            ? (top, left, bottom, right)
            : default;

    private void AskFullscreen()
    {
        startFitted = true;
        windowed = ReadClientSize();
        windowedPosition = window.Position;
        var display = Display;
        graphics.PreferredBackBufferWidth = display.Width;
        graphics.PreferredBackBufferHeight = display.Height;
        graphics.IsFullScreen = true;
        graphics.ApplyChanges();
        state = State.AskingFullscreen;
        sinceAsked.Restart();
    }

    private void AwaitFullscreen()
    {
        var client = lastClientSize;
        var display = Display;
        if (client.Width == display.Width && client.Height == display.Height)
        {
            state = State.Fullscreen;
            log.Info($"Fullscreen on: {client}");
            return;
        }

        if (sinceAsked.Elapsed < Patience)
        {
            return;
        }

        // Nobody made the window fullscreen: a borderless window as large as the display shows the same.
        state = State.Borderless;
        graphics.IsFullScreen = false;
        window.IsBorderless = true;
        Resize(new WindowSize(display.Width, display.Height));
        window.Position = new Point(display.X, display.Y);
        log.Info($"Fullscreen on: {display.Width}x{display.Height}, as a borderless window (the window manager, if any, did not make it fullscreen)");
    }

    private void LeaveFullscreen()
    {
        var wasBorderless = state == State.Borderless;
        var wasAsking = state == State.AskingFullscreen;
        state = State.Windowed;
        graphics.IsFullScreen = false;
        window.IsBorderless = false;
        Resize(windowed);
        if (wasBorderless)
        {
            window.Position = windowedPosition;
        }

        log.Info(wasAsking ? $"Fullscreen off before it came on: {windowed}" : $"Fullscreen off: {windowed}");
    }

    private void Resize(WindowSize size)
    {
        graphics.PreferredBackBufferWidth = size.Width;
        graphics.PreferredBackBufferHeight = size.Height;
        graphics.ApplyChanges();
    }
}
