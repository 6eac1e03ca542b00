namespace TwoRooms.Engine.Imaging;

/// <summary>
/// Captures the game surface to a PNG file. The host reads back what it has drawn and writes the
/// file off the frame's thread, so the file appears some frames later, and only once it is whole.
/// </summary>
public interface IScreenCapture
{
    void Capture(string file);
}
