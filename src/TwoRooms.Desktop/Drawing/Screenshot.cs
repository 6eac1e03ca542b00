using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine;

namespace TwoRooms.Desktop.Drawing;

/// <summary>Saves the last game picture as the window shows it (bars included) to a PNG file.</summary>
public static class Screenshot
{
    public static void Save(GraphicsDevice device, SceneRenderer renderer, Screen screen, string file)
    {
        var (width, height) = (screen.Width, screen.Height);
        using var target = new RenderTarget2D(device, width, height);
        device.SetRenderTarget(target);
        renderer.Compose(screen.Viewport);
        device.SetRenderTarget(null);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        target.SaveAsPng(stream, width, height);
    }
}
