using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Imaging;

/// <summary>The capture of a host that draws nothing: it says so once and writes no file.</summary>
public sealed class NoScreenCapture(Log log) : IScreenCapture
{
    private bool told;

    public void Capture(string file)
    {
        if (!told)
        {
            told = true;
            log.Error($"this host draws no game surface, so no screen capture is written ({file})");
        }
    }
}

/// <summary>The image encoder of a host without one: every load fails with a clear message.</summary>
public sealed class NoImageEncoder : IImageEncoder
{
    public IEncodableImage Load(string file) =>
        throw new NotSupportedException($"this host has no image encoder to read {file}");
}
