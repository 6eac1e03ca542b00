/*
 * Holds the regular and bold typefaces that LayerPainter chooses between for each text. Find sorts
 * the configured file names into two lists and searches once per weight; the instance owns both
 * results, so dispose it only after the last drawing.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>The game's font in its two weights, found once per build.</summary>
public sealed class Fonts(SKTypeface regular, SKTypeface bold) : IDisposable
{
    public SKTypeface Regular { get; } = regular;

    public SKTypeface Bold { get; } = bold;

    public static Fonts Find(FontChoice choice)
    {
        var folders = choice.Folders;
        var bold = choice.Files.Where(f => f.Contains("Bold", StringComparison.Ordinal)).ToList();
        var regular = choice.Files.Except(bold).ToList();
        // When the names offer just one weight, both searches get the full list.
        return new Fonts(
            Typefaces.Find(new FontChoice { Files = regular.Count > 0 ? regular : choice.Files, Folders = folders }),
            Typefaces.Find(new FontChoice { Files = bold.Count > 0 ? bold : choice.Files, Folders = folders }));
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
