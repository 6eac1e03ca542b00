namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// One array that decoded pictures are written into, grown to the largest picture so far and kept,
/// so decoding a 1080×1920 view does not leave an 8 MB array behind for the collector each time.
/// </summary>
public sealed class PixelBuffer
{
    public byte[] Array { get; private set; } = [];

    /// <summary>The array, at least <paramref name="bytes"/> long.</summary>
    public byte[] Fit(int bytes)
    {
        if (Array.Length < bytes)
        {
            Array = GC.AllocateUninitializedArray<byte>(bytes, pinned: true);
        }

        return Array;
    }
}
