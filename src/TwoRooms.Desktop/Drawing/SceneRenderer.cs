using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine;
using TwoRooms.Engine.Rendering;
using EngineViewport = TwoRooms.Engine.Viewport;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Draws a frame in two passes: the engine's sorted draw list onto the game picture (the screen's design surface)
/// through the main camera, then that picture scaled into the game area of the window (or of
/// a screenshot), black bars around it. The first pass is the costly one, and the window skips it
/// while nothing on screen changes. Whatever lands one source pixel to one screen pixel
/// (most pictures, plain rectangles, upright text) is sampled by nearest texel, which looks the
/// same and costs a fraction of filtering under software OpenGL; only turned or scaled things
/// are filtered.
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
    public void DrawGame(Runtime runtime, HostLayers? layers = null) => Draw(runtime, drawList.Build(runtime), layers);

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

        Draw(runtime, watch.Items, layers);
        return true;
    }

    private void Draw(Runtime runtime, IReadOnlyList<DrawItem> items, HostLayers? layers)
    {
        var screen = runtime.Screen;
        device.SetRenderTarget(GamePictureFor(screen));
        var camera = runtime.MainCamera;
        device.Clear(camera == null ? XnaColor.Black : (camera.BackgroundColor with { A = 1 }).Premultiplied());
        if (camera != null)
        {
            var view = ViewTransform.For(camera, screen);
            DrawItems(items, view);
            DrawItems(layers?.InWorld ?? [], view);
        }

        DrawItems(layers?.OnSurface ?? [], new ViewTransform(0, 0, 1, screen.DesignWidth, screen.DesignHeight));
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

        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(gamePicture, new Rectangle((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height), XnaColor.White);
        batch.End();
    }

    /// <summary>The game picture last drawn, read back as RGBA rows (premultiplied); null before the first frame.</summary>
    public GamePicture? ReadGamePicture()
    {
        if (gamePicture == null)
        {
            return null;
        }

        var rgba = new byte[gamePicture.Width * gamePicture.Height * 4];
        gamePicture.GetData(rgba);
        return new GamePicture(rgba, gamePicture.Width, gamePicture.Height);
    }

    /// <summary>The render target of the design surface, made again only if the surface changes size.</summary>
    private RenderTarget2D GamePictureFor(Screen screen)
    {
        if (gamePicture == null || gamePicture.Width != screen.DesignWidth || gamePicture.Height != screen.DesignHeight)
        {
            gamePicture?.Dispose();
            // Kept between frames: a still frame shows the picture drawn before.
            gamePicture = new RenderTarget2D(device, screen.DesignWidth, screen.DesignHeight, mipMap: false, SurfaceFormat.Color, DepthFormat.None,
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
        Sample(texture == white || placement.IsOneToOne);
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
