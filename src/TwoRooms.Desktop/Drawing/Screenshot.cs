using Microsoft.Xna.Framework.Graphics;
using TwoRooms.Engine;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// --screenshot: saves the last frame as the window shows it (bars included) to a PNG
/// file. A path that plainly cannot be written is refused before the game starts; one that fails
/// at the end anyway costs the screenshot (one error line), not the run.
/// </summary>
public static class Screenshot
{
    /// <summary>Why <paramref name="file"/> cannot take the screenshot (a folder, a path under a file, a place not writable), or null.</summary>
    public static string? Problem(string file)
    {
        try
        {
            var full = Path.GetFullPath(file);
            if (Directory.Exists(full))
            {
                return $"--screenshot {file} is a folder, not a file";
            }

            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (File.Exists(full))
            {
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write);
            }
            else
            {
                using var probe = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--screenshot {file} cannot be written: {e.Message}";
        }
    }

    public static void Save(GraphicsDevice device, SceneRenderer renderer, Runtime runtime, HostLayers layers, string file, Log log)
    {
        var (width, height) = (runtime.Screen.Width, runtime.Screen.Height);
        using var target = new RenderTarget2D(device, width, height);
        renderer.DrawInto(target, runtime, layers);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using var stream = File.Create(file);
            target.SaveAsPng(stream, width, height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The screenshot could not be written to {file}: {e.Message}");
        }
    }
}
