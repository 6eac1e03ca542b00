using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine;
using TwoRooms.Engine.Rendering;
using EngineViewport = TwoRooms.Engine.Viewport;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaViewport = Microsoft.Xna.Framework.Graphics.Viewport;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Draws the engine's sorted draw list through the main camera, then what the host lays over it,
/// straight into the game area of the window (or of a screenshot), black bars around it. Under
/// software OpenGL every pixel written is the cost, so a frame is one pass over the game area:
/// the window asks <see cref="Refresh"/> whether anything changed and draws only then (a still
/// frame is neither drawn nor presented; the window keeps the last one). Whatever lands one source
/// pixel to one screen pixel is sampled by nearest texel, which looks the same and costs a fraction
/// of filtering; an opaque picture is drawn without blending, and one that covers the whole game
/// area stands in for its clear.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly TextDrawer texts;
    private readonly DrawList drawList = new();
    private readonly FrameWatch watch = new();
    private SamplerState? sampler;
    private BlendState? blend;
    private bool refreshed;

    public SceneRenderer(GraphicsDevice device, TextDrawer texts)
    {
        this.device = device;
        this.texts = texts;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
    }

    /// <summary>
    /// Takes the frame as the runtime and the host's layers show it now; true when it would look
    /// different from the one taken before (see <see cref="FrameWatch"/>), or it is the first.
    /// </summary>
    public bool Refresh(Runtime runtime, HostLayers? layers = null)
    {
        var layersChanged = layers?.TakeChange() ?? false;
        var changed = watch.Refresh(runtime) || layersChanged || !refreshed;
        refreshed = true;
        return changed;
    }

    /// <summary>
    /// Draws the frame last taken by <see cref="Refresh"/> into the window's back buffer, in the
    /// game area, the rest black; without a camera the scene and the world layer stay black.
    /// </summary>
    public void DrawWindow(Runtime runtime, HostLayers? layers = null)
    {
        var buffer = device.PresentationParameters;
        Draw(runtime, watch.Items, layers, target: null, new Rectangle(0, 0, buffer.BackBufferWidth, buffer.BackBufferHeight), runtime.Screen.Viewport);
    }

    /// <summary>Draws the frame last taken into <paramref name="target"/>, as the window shows it (bars included).</summary>
    public void DrawInto(RenderTarget2D target, Runtime runtime, HostLayers? layers = null) =>
        Draw(runtime, watch.Items, layers, target, target.Bounds, runtime.Screen.Viewport);

    /// <summary>
    /// What the runtime shows now, drawn on the design surface (1080×1920, whatever the window's
    /// size) and read back as RGBA rows (premultiplied); null before the first frame.
    /// </summary>
    public GamePicture? ReadGamePicture(Runtime runtime)
    {
        if (!refreshed)
        {
            return null;
        }

        var screen = runtime.Screen;
        using var surface = new RenderTarget2D(device, screen.DesignWidth, screen.DesignHeight, mipMap: false, SurfaceFormat.Color, DepthFormat.None);
        Draw(runtime, drawList.Build(runtime), null, surface, surface.Bounds, new EngineViewport(0, 0, surface.Width, surface.Height));
        var rgba = new byte[surface.Width * surface.Height * 4];
        surface.GetData(rgba);
        return new GamePicture(rgba, surface.Width, surface.Height);
    }

    private void Draw(Runtime runtime, IReadOnlyList<DrawItem> items, HostLayers? layers, RenderTarget2D? target, Rectangle whole, EngineViewport gameArea)
    {
        device.SetRenderTarget(target);
        var area = new Rectangle((int)gameArea.X, (int)gameArea.Y, Math.Max(1, (int)gameArea.Width), Math.Max(1, (int)gameArea.Height));
        var camera = runtime.MainCamera;
        var view = camera == null ? null : ViewTransform.For(camera, area.Width, area.Height);
        var background = camera == null ? XnaColor.Black : (camera.BackgroundColor with { A = 1 }).Premultiplied();
        var covered = view != null && CoversArea(items, view, area);
        // A clear takes the whole target, whatever the viewport: with bars, the game area's own
        // background is a rectangle drawn over the black.
        device.Viewport = new XnaViewport(whole);
        if (area != whole || !covered)
        {
            device.Clear(area == whole ? background : XnaColor.Black);
        }

        device.Viewport = new XnaViewport(area);
        if (area != whole && !covered && background != XnaColor.Black)
        {
            Begin(nearest: true, opaque: true);
            batch.Draw(white, new Rectangle(0, 0, area.Width, area.Height), background);
        }

        if (view != null)
        {
            DrawItems(layers?.AmongScene(items) ?? items, view);
            DrawItems(layers?.InWorld ?? [], view);
        }

        // The host's own layer is laid out in pixels of the design surface, scaled to the game area.
        var design = runtime.Screen;
        DrawItems(layers?.OnSurface ?? [], new ViewTransform(0, 0, (float)area.Height / design.DesignHeight, area.Width, area.Height));
        if (sampler != null)
        {
            batch.End();
            sampler = null;
            blend = null;
        }

        device.SetRenderTarget(null);
    }

    /// <summary>Whether the back-most item is an opaque, untinted picture that hides every pixel of the area.</summary>
    private bool CoversArea(IReadOnlyList<DrawItem> items, ViewTransform view, Rectangle area)
    {
        if (items.Count == 0 || items[0] is not { Kind: DrawKind.Sprite, Picture: { IsReleased: false, Native: PictureTexture { Opaque: true } shown } } item ||
            item.Color.A < 1)
        {
            return false;
        }

        var texture = shown.Texture;
        var placement = view.Place(item.World, item.Width / texture.Width, item.Height / texture.Height);
        if (!placement.IsUpright)
        {
            return false;
        }

        var (pivotX, pivotY) = item.Pivot;
        var left = placement.Position.X - texture.Width * pivotX * placement.Scale.X;
        var top = placement.Position.Y - texture.Height * pivotY * placement.Scale.Y;
        return left <= 0.01f && top <= 0.01f &&
            left + texture.Width * placement.Scale.X >= area.Width - 0.01f && top + texture.Height * placement.Scale.Y >= area.Height - 0.01f;
    }

    private void DrawItems(IEnumerable<DrawItem> items, ViewTransform view)
    {
        foreach (var item in items)
        {
            if (item.Kind == DrawKind.Text)
            {
                Begin(view.Place(item.World, 1, 1).IsUpright, opaque: false);
                texts.Draw(batch, item, view);
            }
            else
            {
                DrawSprite(item, view);
            }
        }
    }

    private void DrawSprite(in DrawItem item, ViewTransform view)
    {
        if (item.Picture is { IsReleased: true })
        {
            return; // its texture is gone; a renderer still holding it shows nothing, as with no picture
        }

        var shown = item.Picture?.Native as PictureTexture;
        var texture = shown?.Texture ?? white;
        var placement = view.Place(item.World, item.Width / texture.Width, item.Height / texture.Height);
        var opaque = item.Color.A >= 1 && (shown?.Opaque ?? item.Picture == null);
        // A plain rectangle looks the same either way, so it keeps the batch's sampling rather than break it.
        Begin(texture == white ? sampler != SamplerState.LinearClamp : placement.IsOneToOne, opaque);
        // The origin is in the drawn quad's terms, so a mirrored picture's pivot is mirrored with it.
        var (pivotX, pivotY) = item.Pivot;
        var origin = new Vector2(texture.Width * pivotX, texture.Height * (placement.Mirrored ? 1 - pivotY : pivotY));
        batch.Draw(texture, placement.Position, null, item.Color.Premultiplied(), placement.Rotation, origin, placement.UnsignedScale,
            placement.Mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None, 0f);
    }

    /// <summary>
    /// Continues the batch with nearest-texel or filtered sampling, blending or not, starting a new
    /// batch on a change. An opaque thing keeps a blending batch (the result is the same) but
    /// starts one without blending when it comes first.
    /// </summary>
    private void Begin(bool nearest, bool opaque)
    {
        var wantedSampler = nearest ? SamplerState.PointClamp : SamplerState.LinearClamp;
        var wantedBlend = opaque && blend != BlendState.AlphaBlend ? BlendState.Opaque : BlendState.AlphaBlend;
        if (wantedSampler == sampler && wantedBlend == blend)
        {
            return;
        }

        if (sampler != null)
        {
            batch.End();
        }

        batch.Begin(SpriteSortMode.Deferred, wantedBlend, wantedSampler, DepthStencilState.None, RasterizerState.CullNone);
        sampler = wantedSampler;
        blend = wantedBlend;
    }

    public void Dispose()
    {
        white.Dispose();
        batch.Dispose();
    }
}
