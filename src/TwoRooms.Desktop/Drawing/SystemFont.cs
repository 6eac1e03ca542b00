using System.ComponentModel;
using System.Diagnostics;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// The font the texts are drawn with: DejaVu Sans, or whatever TrueType font fontconfig offers
/// in its place, or DejaVu Sans where distributions keep it when fontconfig is missing.
/// </summary>
public static class SystemFont
{
    public const string Family = "DejaVu Sans";

    private static readonly string[] KnownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    private static readonly string[] TrueTypeExtensions = [".ttf", ".otf", ".ttc"];

    public static string Find() =>
        AskFontconfig() ?? KnownFiles.FirstOrDefault(File.Exists)
        ?? throw new HostStartException(
            $"no font for the texts: the game needs {Family} (Debian and Ubuntu: apt-get install fonts-dejavu-core)");

    /// <summary>fontconfig's closest match, when it is a file the rasteriser reads.</summary>
    private static string? AskFontconfig()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", Family])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
            if (process == null)
            {
                return null;
            }

            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return File.Exists(file) && TrueTypeExtensions.Contains(Path.GetExtension(file).ToLowerInvariant()) ? file : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
