using TwoRooms.Engine;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// Where the 1080×1920 game picture sits in a window of any shape: as large as fits, centred,
/// with bars on the two sides that are left over. Whole pixels, so drawing and pointer mapping
/// agree exactly.
/// </summary>
public static class Letterbox
{
    public const int GameWidth = 1080;
    public const int GameHeight = 1920;

    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((double)windowWidth / GameWidth, (double)windowHeight / GameHeight);
        var width = Math.Max(1, (int)Math.Round(GameWidth * scale));
        var height = Math.Max(1, (int)Math.Round(GameHeight * scale));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
