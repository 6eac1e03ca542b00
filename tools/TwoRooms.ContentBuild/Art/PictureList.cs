/*
 * Build rejects rules for unknown pictures, then lists table rows by path, extras and slot icons,
 * in that order. Table rows and extras meet in Resolve, which merges rules field by field, while
 * icons bypass it and take their colour from their position. A missing folder rule, style or size,
 * or an unreadable colour, throws, so no partial list is returned.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using TwoRooms.Engine.Resources;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// Turns the picture table and the art description into the list of pictures to draw: each row
/// takes its folder's rule, then its own; the extras and the inventory icons follow.
/// </summary>
public static partial class PictureList
{
    public static List<PictureJob> Build(PlaceholderArt art, IReadOnlyDictionary<string, string> table)
    {
        foreach (var name in art.Pictures.Keys.Where(n => !table.ContainsKey(n)))
        {
            throw new ContentException($"placeholders: pictures: \"{name}\" is not in the picture table");
        }

        var jobs = table.OrderBy(row => row.Value, StringComparer.Ordinal)
            .Select(row => FromTable(art, row.Key, row.Value))
            .ToList();
        // Extras have no folder rule to fall back on, so each must give its own style.
        jobs.AddRange(art.Extras.Select(extra => Resolve(art, extra.Path, extra, null)));
        jobs.AddRange(SlotIcons(art.SlotIcons));
        return jobs;
    }

    private static PictureJob FromTable(PlaceholderArt art, string name, string path)
    {
        var folder = PictureJob.FolderOf(path);
        // The folder must match exactly, separators included, and the first matching rule wins.
        var folderRule = art.Folders.FirstOrDefault(f => f.Folder == folder)
            ?? throw new ContentException($"placeholders: folders: no rule for \"{folder}\" (picture \"{name}\")");
        return Resolve(art, path, art.Pictures.GetValueOrDefault(name), folderRule);
    }

    private static PictureJob Resolve(PlaceholderArt art, string path, PictureRule? own, PictureRule? folder)
    {
        var style = own?.Style ?? folder?.Style ?? throw new ContentException($"placeholders: \"{path}\" has no style");
        var name = ResourcePath.Split(path)[^1];
        // A picture's own size wins even for a view or overlay. Next come the style's screen size,
        // a size in the name, and last the folder's.
        var size = own?.Size ?? StandardSize(art, style) ?? SizeInName(name) ?? folder?.Size
            ?? throw new ContentException($"placeholders: \"{path}\" has no size");
        var colour = own?.Colour ?? folder?.Colour ?? "#808080";
        return new PictureJob(path, style, size[0], size[1], ParseColour(path, colour), own?.Direction ?? folder?.Direction);
    }

    /// <summary>Views and overlays cover the whole screen, whatever their rule says.</summary>
    private static int[]? StandardSize(PlaceholderArt art, string style) => style switch
    {
        "view" => art.Views.Size,
        "overlay" => art.Overlays.Size,
        _ => null,
    };

    private static int[]? SizeInName(string name)
    {
        // The whole name must be the size: "320x200" gives 320 by 200, while "ad_320x200" gives
        // null.
        var match = SizeName().Match(name);
        return match.Success ? [int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value)] : null;
    }

    /// <summary>
    /// Hues run 0, 137.5, 275, then 52.5 as 412.5 wraps, with lightness alternating between 46 and
    /// 54. Inserting an item therefore recolours those after it.
    /// </summary>
    private static IEnumerable<PictureJob> SlotIcons(IconSet icons) =>
        icons.Items.Select((item, i) => new PictureJob(
            icons.Folder + "/" + item, "icon", icons.Size[0], icons.Size[1],
            SKColor.FromHsl(i * GoldenAngle % 360, 55, i % 2 == 0 ? 46 : 54), null));

    /// <summary>
    /// Skia reads hex here, not colour names; with eight digits the alpha comes first.
    /// </summary>
    private static SKColor ParseColour(string path, string text) =>
        SKColor.TryParse(text, out var colour)
            ? colour
            : throw new ContentException($"placeholders: \"{path}\": \"{text}\" is not a colour");

    // Consecutive items a golden angle apart in hue never look alike, however many there are.
    private const float GoldenAngle = 137.508f;

    [GeneratedRegex(@"^(\d+)x(\d+)$")]
    private static partial Regex SizeName();
}
