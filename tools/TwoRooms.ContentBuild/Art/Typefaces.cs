using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// Finds the label typeface. The font manager of the self-contained Skia build sees no system
/// fonts, so the file is looked up in the usual font folders and handed to it.
/// </summary>
public static class Typefaces
{
    public static SKTypeface Find(FontChoice font)
    {
        foreach (var name in font.Files)
        {
            foreach (var folder in font.Folders.Where(Directory.Exists))
            {
                var file = Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal)
                    .FirstOrDefault();
                if (file != null && SKFontManager.Default.CreateTypeface(file) is { } typeface)
                {
                    return typeface;
                }
            }
        }

        Console.Error.WriteLine(
            $"warning: none of the fonts {string.Join(", ", font.Files)} found; labels use the default typeface");
        return SKTypeface.Default;
    }
}
