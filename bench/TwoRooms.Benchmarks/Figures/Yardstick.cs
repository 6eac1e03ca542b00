using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>
/// The same-job yardstick: the least a MonoGame program can do for what the game does on a wall.
/// A 540×960 window at the host's pacing (fixed 60 Hz, vertical sync) shows one full-screen
/// 1080×1920 picture as one sprite, reads the next of the game's packed pictures on each click
/// (SDL's events pumped and the button polled at the top of the update) and draws and presents only
/// when the picture changed. It reports its first frame on standard error as the host does.
/// </summary>
public sealed class Yardstick : Microsoft.Xna.Framework.Game
{
    private const int Width = 1080, Height = 1920;

    private readonly int frames;
    private readonly string[] files;
    private readonly byte[] pixels = new byte[Width * Height * 4];
    private SpriteBatch? batch;
    private Texture2D? picture;
    private ButtonState button = ButtonState.Released;
    private int next;
    private int updates;
    private bool changed = true;
    private bool firstShown;

    private Yardstick(int frames)
    {
        this.frames = frames;
        files = Pictures();
        HostPacing.Apply(this);
        IsMouseVisible = true;
    }

    /// <summary>Runs the window for <paramref name="frames"/> updates, and at least until its first frame is shown (the process mode "yardstick N").</summary>
    public static int Run(int frames)
    {
        using var window = new Yardstick(frames);
        window.Run();
        return 0;
    }

    /// <summary>The game's full-size packed pictures, in name order: the views.</summary>
    public static string[] Pictures() =>
        [.. Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "pictures"), "*" + PackedPicture.Extension, SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(PackedPicture.HalfExtension, StringComparison.Ordinal) && IsFullSize(f))
            .Order(StringComparer.Ordinal)
            .Take(16)];

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        picture = new Texture2D(GraphicsDevice, Width, Height);
        ShowNext();
    }

    protected override void Update(GameTime gameTime)
    {
        // MonoGame reads SDL's events only between frames, so a press would wait a frame more to be seen.
        SDL_PumpEvents();
        var now = Mouse.GetState().LeftButton;
        if (now == ButtonState.Pressed && button == ButtonState.Released)
        {
            ShowNext();
        }

        button = now;
        if (++updates >= frames && firstShown)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override bool BeginDraw() => changed && base.BeginDraw();

    protected override void Draw(GameTime gameTime)
    {
        batch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        batch.Draw(picture, new Rectangle(0, 0, 540, 960), Color.White);
        batch.End();
        changed = false;
        base.Draw(gameTime);
        if (!firstShown)
        {
            firstShown = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.Error.WriteLine($"First frame after {sinceStart.TotalMilliseconds:F0} ms.");
        }
    }

    private void ShowNext()
    {
        var packed = File.ReadAllBytes(files[next++ % files.Length]);
        PackedPicture.TryUnpack(packed, pixels);
        picture!.SetData(pixels);
        changed = true;
    }

    [DllImport("SDL2-2.0.so.0")]
    private static extern void SDL_PumpEvents();

    private static bool IsFullSize(string file)
    {
        Span<byte> header = stackalloc byte[PackedPicture.HeaderSize];
        using var stream = File.OpenRead(file);
        stream.ReadExactly(header);
        return PackedPicture.TryReadSize(header, out var width, out var height) && width == Width && height == Height;
    }
}
