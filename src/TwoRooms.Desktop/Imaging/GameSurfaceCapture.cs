using System.Collections.Concurrent;
using SkiaSharp;
using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine;
using TwoRooms.Engine.Imaging;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Desktop.Imaging;

/// <summary>
/// The window's screen capture: a request made during a frame is served at the start of the next
/// one, from what the last frame showed, drawn again on the design surface (without the window's bars). The
/// pixels are read back on the frame's thread; the PNG is encoded and written on a worker, into a
/// temporary file that is renamed into place, so the file appears only once it is whole. A write
/// that fails is logged on the frame's thread.
/// </summary>
public sealed class GameSurfaceCapture(Log log) : IScreenCapture
{
    private const int CompressionLevel = 6;

    private readonly List<string> requests = [];
    private readonly ConcurrentQueue<string> failures = new();

    public void Capture(string file) => requests.Add(file);

    /// <summary>Serves the requests made since the last call; the pictures on screen are loaded whole first, so the capture has all their detail.</summary>
    public void Serve(SceneRenderer renderer, Runtime runtime, TexturePictureSource pictures)
    {
        while (failures.TryDequeue(out var failure))
        {
            log.Error(failure);
        }

        if (requests.Count == 0)
        {
            return;
        }

        pictures.LoadShownWhole();
        if (renderer.ReadGamePicture(runtime) is not { } picture)
        {
            return;
        }

        var files = requests.ToArray();
        requests.Clear();
        _ = Task.Run(() => Write(picture, files));
    }

    private void Write(GamePicture picture, string[] files)
    {
        foreach (var file in files)
        {
            var partial = file + ".partial";
            try
            {
                SkiaImageEncoder.WritePng(picture.Rgba, picture.Width, picture.Height, SKAlphaType.Premul, partial, CompressionLevel);
                File.Move(partial, file, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                failures.Enqueue($"the screen capture {file} was not written: {e.Message}");
            }
        }
    }
}
