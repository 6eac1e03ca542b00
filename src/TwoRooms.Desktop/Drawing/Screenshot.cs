using Microsoft.Xna.Framework.Graphics;
using EngineViewport = TwoRooms.Engine.Viewport;

namespace TwoRooms.Desktop.Drawing;

/// <summary>Saves the last game picture as the window shows it (bars included) to a PNG file.</summary>
public static class Screenshot
{
    public static void Save(GraphicsDevice device, SceneRenderer renderer, EngineViewport area, int width, int height, string file)
    {
        using var target = new RenderTarget2D(device, width, height);
        device.SetRenderTarget(target);
        renderer.Compose(area);
        device.SetRenderTarget(null);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        target.SaveAsPng(stream, width, height);
    }
}
