using TwoRooms.Engine.Imaging;

namespace TwoRooms.Game.Tests.Tools;

/// <summary>A screen capture that writes its files only when the test says so, as a slow encoder would.</summary>
internal sealed class CaptureDouble : IScreenCapture
{
    public List<string> Requested { get; } = [];

    private readonly List<string> pending = [];

    public void Capture(string file)
    {
        Requested.Add(file);
        pending.Add(file);
    }

    /// <summary>Writes every file asked for so far.</summary>
    public void WriteAll()
    {
        foreach (var file in pending)
        {
            File.WriteAllBytes(file, [0x89, (byte)'P', (byte)'N', (byte)'G']);
        }

        pending.Clear();
    }
}
