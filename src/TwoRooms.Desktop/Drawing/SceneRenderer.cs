using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine;
using TwoRooms.Engine.Rendering;
using EngineViewport = TwoRooms.Engine.Viewport;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Draws a frame in two passes: the engine's sorted draw list onto the game picture through the
/// main camera, then that picture into the game area of the window (or of a screenshot), black
/// bars around it. The game picture has the game area's size, not the design surface's, so a
/// frame costs the pixels the window shows and no more (under software OpenGL, pixels are the
/// cost), and it is kept: the window skips the first pass while nothing on screen changes.
/// Whatever lands one source pixel to one screen pixel is sampled by nearest texel, which looks
/// the same and costs a fraction of filtering; only turned or scaled things are filtered.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly TextDrawer texts;
    private readonly DrawList drawList = new();
    private readonly FrameWatch watch = new();
    private RenderTarget2D? gamePicture;
    private SamplerState? sampler;

    public SceneRenderer(GraphicsDevice device, TextDrawer texts)
    {
        this.device = device;
        this.texts = texts;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
    }

    /// <summary>
    /// Draws what the runtime shows now onto the game picture, then what the host lays over it;
    /// without a camera the scene and the world layer stay black.
    /// </summary>
    public void DrawGame(Runtime runtime, HostLayers? layers = null) =>
        Draw(runtime, drawList.Build(runtime), GamePictureFor(runtime.Screen.Viewport), layers);

    /// <summary>
    /// Draws the game picture again only when the frame would look different from the one drawn
    /// last (see <see cref="FrameWatch"/>); otherwise the picture stays as it is. True when it drew.
    /// </summary>
    public bool DrawGameIfChanged(Runtime runtime, HostLayers? layers = null)
    {
        var layersChanged = layers?.TakeChange() ?? false;
        if (!watch.Refresh(runtime) && !layersChanged && gamePicture != null)
        {
            return false;
        }

        Draw(runtime, watch.Items, GamePictureFor(runtime.Screen.Viewport), layers);
        return true;
    }

    private void Draw(Runtime runtime, IReadOnlyList<DrawItem> items, RenderTarget2D target, HostLayers? layers = null)
    {
        device.SetRenderTarget(target);
        var camera = runtime.MainCamera;
        device.Clear(camera == null ? XnaColor.Black : (camera.BackgroundColor with { A = 1 }).Premultiplied());
        if (camera != null)
        {
            var view = ViewTransform.For(camera, target.Width, target.Height);
            DrawItems(items, view);
            DrawItems(layers?.InWorld ?? [], view);
        }

        // The host's own layer is laid out in pixels of the design surface, scaled to the target.
        var design = runtime.Screen;
        DrawItems(layers?.OnSurface ?? [], new ViewTransform(0, 0, (float)target.Height / design.DesignHeight, target.Width, target.Height));
        if (sampler != null)
        {
            batch.End();
            sampler = null;
        }

        device.SetRenderTarget(null);
    }

    private void DrawItems(IReadOnlyList<DrawItem> items, ViewTransform view)
    {
        foreach (var item in items)
        {
            if (item.Kind == DrawKind.Text)
            {
                Sample(view.Place(item.World, 1, 1).IsUpright);
                texts.Draw(batch, item, view);
            }
            else
            {
                DrawSprite(item, view);
            }
        }
    }

    /// <summary>Shows the game picture in <paramref name="area"/> of the current target, the rest black.</summary>
    public void Compose(EngineViewport area)
    {
        device.Clear(XnaColor.Black);
        if (gamePicture == null)
        {
            return; // nothing drawn yet
        }

        var place = new Rectangle((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        var sampling = place.Width == gamePicture.Width && place.Height == gamePicture.Height ? SamplerState.PointClamp : SamplerState.LinearClamp;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, sampling, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(gamePicture, place, XnaColor.White);
        batch.End();
    }

    /// <summary>
    /// What the runtime shows now, drawn on the design surface (1080×1920, whatever the window's
    /// size) and read back as RGBA rows (premultiplied); null before the first frame.
    /// </summary>
    public GamePicture? ReadGamePicture(Runtime runtime)
    {
        if (gamePicture == null)
        {
            return null;
        }

        var screen = runtime.Screen;
        using var surface = new RenderTarget2D(device, screen.DesignWidth, screen.DesignHeight, mipMap: false, SurfaceFormat.Color, DepthFormat.None);
        Draw(runtime, drawList.Build(runtime), surface);
        var rgba = new byte[surface.Width * surface.Height * 4];
        surface.GetData(rgba);
        return new GamePicture(rgba, surface.Width, surface.Height);
    }

    /// <summary>The render target of the game area, made again only when the area changes size.</summary>
    private RenderTarget2D GamePictureFor(EngineViewport area)
    {
        var (width, height) = (Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height));
        if (gamePicture == null || gamePicture.Width != width || gamePicture.Height != height)
        {
            gamePicture?.Dispose();
            // Kept between frames: a still frame shows the picture drawn before.
            gamePicture = new RenderTarget2D(device, width, height, mipMap: false, SurfaceFormat.Color, DepthFormat.None,
                preferredMultiSampleCount: 0, RenderTargetUsage.PreserveContents);
        }

        return gamePicture;
    }

    private void DrawSprite(in DrawItem item, ViewTransform view)
    {
        if (item.Picture is { IsReleased: true })
        {
            return; // its texture is gone; a renderer still holding it shows nothing, as with no picture
        }

        var texture = item.Picture?.Native as Texture2D ?? white;
        var placement = view.Place(item.World, item.Width / texture.Width, item.Height / texture.Height);
        // A plain rectangle looks the same either way, so it keeps the batch's sampling rather than break it.
        Sample(texture == white ? sampler != SamplerState.LinearClamp : placement.IsOneToOne);
        // The origin is in the drawn quad's terms, so a mirrored picture's pivot is mirrored with it.
        var (pivotX, pivotY) = item.Pivot;
        var origin = new Vector2(texture.Width * pivotX, texture.Height * (placement.Mirrored ? 1 - pivotY : pivotY));
        batch.Draw(texture, placement.Position, null, item.Color.Premultiplied(), placement.Rotation, origin, placement.UnsignedScale,
            placement.Mirrored ? SpriteEffects.FlipVertically : SpriteEffects.None, 0f);
    }

    /// <summary>Continues the batch with nearest-texel or filtered sampling, starting a new batch on a change.</summary>
    private void Sample(bool nearest)
    {
        var wanted = nearest ? SamplerState.PointClamp : SamplerState.LinearClamp;
        if (wanted == sampler)
        {
            return;
        }

        if (sampler != null)
        {
            batch.End();
        }

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, wanted, DepthStencilState.None, RasterizerState.CullNone);
        sampler = wanted;
    }

    public void Dispose()
    {
        gamePicture?.Dispose();
        white.Dispose();
        batch.Dispose();
    }
}
