namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The font the texts are drawn with: DejaVu Sans, or whatever TrueType font fontconfig offers
/// in its place, or DejaVu Sans where distributions keep it when fontconfig is missing; on Windows
/// and macOS, which have no fontconfig, DejaVu Sans where a player installed it, else Arial.
/// </summary>
public static class SystemFont
{
    public const string Family = "DejaVu Sans";

    private static readonly string[] KnownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "DejaVuSans.ttf"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "arial.ttf"),
        "/Library/Fonts/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] TrueTypeExtensions = [".ttf", ".otf", ".ttc"];

    // Looked up once a run; the start-up looks it up early, on another thread (see StartWarmUp).
    private static readonly Lazy<string> Found = new(FindNow, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The font file; the first call looks it up (throws <see cref="HostStartException"/> when there is none).</summary>
    public static string Find() => Found.Value;

    private static string FindNow() =>
        AskFontconfig() ?? KnownFiles.FirstOrDefault(File.Exists)
        ?? throw new HostStartException(
            $"no font for the texts: the game needs {Family} (Debian and Ubuntu: apt-get install fonts-dejavu-core)");

    /// <summary>fontconfig's closest match, when it is a file the rasteriser reads.</summary>
    private static string? AskFontconfig() =>
        Fontconfig.Match(Family) is { } file && File.Exists(file) && TrueTypeExtensions.Contains(Path.GetExtension(file).ToLowerInvariant())
            ? file
            : null;
}
