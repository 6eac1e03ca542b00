/*
 * Reads the kit and the view descriptions and turns them into drawings and hotspots. Load builds
 * the book from the source folder; Drawings then yields one Drawing for each picture, with a
 * delegate that paints it later through a LayerPainter made by PainterFor. Hotspots flattens the
 * rectangles of views and overlays, and PlacedStates lists device states scene by scene.
 * OutputFile decides where each picture goes, so code that looks a drawing up must call it with
 * the same table, name and set.
 */
using System.Globalization;
using SkiaSharp;
using TwoRooms.Engine.Resources;

namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>A view description as found: the scene folder it lies in and its path relative to the content sources.</summary>
public sealed record ViewFile(string Scene, string Source, string FullPath, ViewArt Art)
{
    /// <summary>The view's scene object, named by the file.</summary>
    public string Name => Path.GetFileNameWithoutExtension(FullPath);

    /// <summary>
    /// The description may name another picture; otherwise the file's own name serves, for the
    /// drawing and for lookups alike.
    /// </summary>
    public string Picture => Art.Picture ?? Name;
}

/// <summary>
/// Every illustration the sources describe: content/art/kit.yaml and one file per view under
/// content/art/&lt;Scene&gt;/. It lists the pictures to draw (views, their overlays, the states of
/// their devices at every place, the kit's pictures and item icons), the hotspots drawn with them
/// and which state each device picture stands for.
/// </summary>
public sealed class ArtBook(string kitSource, Kit kit, IReadOnlyList<ViewFile> views)
{
    /// <summary>
    /// Relative to the source folder with forward slashes; it also names the kit in error messages.
    /// </summary>
    public const string KitFile = "art/kit.yaml";

    /// <summary>
    /// Width and height for views that give no size of their own, and for all device states.
    /// </summary>
    private static readonly int[] ViewSize = [1080, 1920];

    public Kit Kit { get; } = kit;

    public IReadOnlyList<ViewFile> Views { get; } = views;

    /// <summary>The kit and every description file, what the drawn pictures and hotspots are made from.</summary>
    public IReadOnlyList<string> SourceFiles => [kitSource, .. Views.Select(v => v.FullPath)];

    public static ArtBook Load(string sourceFolder)
    {
        var kitPath = Path.Combine(sourceFolder, KitFile);
        // Without a kit file the book works with a default Kit instead of failing.
        var kit = File.Exists(kitPath) ? DescriptionFile.Load<Kit>(kitPath) : new Kit();
        var artFolder = Path.Combine(sourceFolder, "art");
        // Only folders directly below art are searched, so kit.yaml itself is not read as a view.
        // Sorting by ordinal path gives the same order on every file system, and a missing art
        // folder gives no views.
        var views = Directory.Exists(artFolder)
            ? Directory.EnumerateDirectories(artFolder)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*.yaml"))
                .Order(StringComparer.Ordinal)
                .Select(file => new ViewFile(
                    Path.GetFileName(Path.GetDirectoryName(file)!),
                    Path.GetRelativePath(sourceFolder, file).Replace('\\', '/'),
                    file,
                    DescriptionFile.Load<ViewArt>(file)))
                .ToList()
            : [];
        return new ArtBook(kitPath, kit, views);
    }

    /// <summary>
    /// An iterator: nothing runs, and no description error is thrown, until the caller enumerates
    /// it. The painting delegates run later still, when a drawing is rendered.
    /// </summary>
    public IEnumerable<Drawing> Drawings(IReadOnlyDictionary<string, string> table, Fonts fonts)
    {
        foreach (var view in Views)
        {
            // One painter serves the view and its overlays, so they share palette and parts.
            var painter = PainterFor(view.Art.Palette, view.Art.Parts, fonts, view.Source);
            var size = view.Art.Size ?? ViewSize;
            // The kit counts as a source of every view, because palettes, parts and shadows come
            // from it.
            var sources = new[] { view.FullPath, kitSource };
            // A scene listed in PictureSets gets a folder of its own in the output path; other
            // scenes share the common one.
            var set = Kit.PictureSets.Contains(view.Scene) ? view.Scene : null;
            yield return new Drawing(OutputFile(table, view.Picture, set), size[0], size[1], PictureKind.Opaque, sources,
                canvas => painter.Draw(canvas, view.Art.Layers, view.Source));
            foreach (var (name, overlay) in view.Art.Overlays)
            {
                yield return new Drawing(OutputFile(table, overlay.Picture ?? name, set), size[0], size[1], PictureKind.Trimmed, sources,
                    canvas => painter.Draw(canvas, overlay.Layers, $"{view.Source}: overlay {name}"));
            }
        }

        foreach (var placed in PlacedStates())
        {
            // The owner is the view that describes the device. It supplies palette, parts and
            // scene, while placed.View names the view the device stands in.
            var owner = placed.Owner;
            var painter = PainterFor(owner.Art.Palette, owner.Art.Parts, fonts, owner.Source);
            var set = Kit.PictureSets.Contains(owner.Scene) ? owner.Scene : null;
            yield return new Drawing(OutputFile(table, placed.Path, set), ViewSize[0], ViewSize[1], PictureKind.Trimmed, [owner.FullPath, kitSource],
                canvas => painter.Draw(canvas, [placed.Layer], $"{owner.Source}: devices: {placed.PlaceName} in {placed.View}, state {placed.State}"));
        }

        foreach (var (name, picture) in Kit.Pictures)
        {
            // Kit pictures have no parts of their own, so part names resolve in the kit alone.
            var painter = PainterFor(picture.Palette, [], fonts, KitFile);
            // Unlike views, kit pictures have no default size, so a missing one is an error.
            var size = picture.Size ?? throw new ContentException($"{KitFile}: pictures: {name} needs a size");
            yield return new Drawing(OutputFile(table, name, null), size[0], size[1], PictureKind.Transparent, [kitSource],
                canvas => painter.Draw(canvas, picture.Layers, $"{KitFile}: pictures: {name}"));
        }

        foreach (var (item, icon) in Kit.Icons)
        {
            var painter = PainterFor(Kit.IconPalette, [], fonts, KitFile);
            // A new list for each icon, because the delegate below reads it only when the icon is
            // painted.
            var layers = new List<Layer>();
            if (icon.Backing != null)
            {
                // Added first, so that the backing lies beneath the item, centred on the icon.
                layers.Add(new Layer { Use = icon.Backing, At = [Kit.IconSize[0] / 2f, Kit.IconSize[1] / 2f] });
            }

            // The icon's At is an offset from the centre: [10, -5] on a 200 x 200 icon places the
            // item at [110, 95].
            layers.Add(new Layer { Use = icon.Use, At = [Kit.IconSize[0] / 2f + icon.At[0], Kit.IconSize[1] / 2f + icon.At[1]], Scale = icon.Scale, Rotate = icon.Rotate });
            yield return new Drawing(OutputFile(table, Kit.IconFolder + "/" + item, null), Kit.IconSize[0], Kit.IconSize[1],
                PictureKind.Transparent, [kitSource], canvas => painter.Draw(canvas, layers, $"{KitFile}: icons: {item}"));
        }
    }

    /// <summary>Every state of every device at every place, scene by scene, in file order.</summary>
    public IEnumerable<PlacedState> PlacedStates() =>
        Views.GroupBy(v => v.Scene).SelectMany(scene => PlacedState.Of(scene.ToList()));

    /// <summary>Every hotspot drawn, in file order: the views' own, then their overlays'.</summary>
    public IEnumerable<DrawnHotspot> Hotspots()
    {
        foreach (var view in Views)
        {
            // The holder is the view's name here and the overlay's key below, which tells the two
            // kinds of hotspot apart.
            foreach (var hotspot in Read(view, view.Name, view.Art.Hotspots))
            {
                yield return hotspot;
            }

            foreach (var (name, overlay) in view.Art.Overlays)
            {
                foreach (var hotspot in Read(view, name, overlay.Hotspots))
                {
                    yield return hotspot;
                }
            }
        }
    }

    private static IEnumerable<DrawnHotspot> Read(ViewFile view, string holder, Dictionary<string, object> hotspots)
    {
        foreach (var (name, value) in hotspots)
        {
            // The first element decides the form: [10, 20, 30, 40] is one rectangle, while [[10,
            // 20, 30, 40], [50, 60, 30, 40]] gives two hotspots of the same name. An empty list is
            // treated as a single value, which Numbers rejects.
            var rects = value is IList<object> { Count: > 0 } list && list[0] is IList<object> ? list.Cast<object>() : [value];
            foreach (var rect in rects)
            {
                var r = Numbers(rect, $"{view.Source}: hotspots: {name}");
                yield return new DrawnHotspot(view.Scene, holder, name, r[0], r[1], r[2], r[3], view.Source);
            }
        }
    }

    /// <summary>
    /// Accepts exactly four values whose text parses as numbers, and throws with the given place
    /// otherwise. The invariant culture makes "0.5" read the same on a machine that writes decimals
    /// with a comma.
    /// </summary>
    private static float[] Numbers(object value, string where) =>
        value is IList<object> { Count: 4 } list && list.All(v => float.TryParse(v.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            ? list.Select(v => float.Parse(v.ToString()!, CultureInfo.InvariantCulture)).ToArray()
            : throw new ContentException($"{where}: expected [left, top, width, height] or a list of them");

    private LayerPainter PainterFor(string? palette, Dictionary<string, Part> ownParts, Fonts fonts, string where)
    {
        // A copy, so that the overrides below do not alter the kit's "common" palette for other
        // painters. A kit without that palette starts empty.
        var colours = new Dictionary<string, string>(Kit.Palettes.GetValueOrDefault("common") ?? [], StringComparer.Ordinal);
        if (palette != null)
        {
            // A palette that is named must exist, while a null palette leaves just the common
            // colours.
            foreach (var (name, value) in Kit.Palettes.GetValueOrDefault(palette)
                ?? throw new ContentException($"{where}: palette: no palette \"{palette}\" in {KitFile}"))
            {
                // The named palette wins over "common" where both define a colour.
                colours[name] = value;
            }
        }

        // A view's own part hides a kit part of the same name; a name found in neither gives null.
        return new LayerPainter(new Colours(colours, where), name => ownParts.GetValueOrDefault(name) ?? Kit.Parts.GetValueOrDefault(name), Kit.Shadows, fonts);
    }

    /// <summary>"pictures/&lt;set&gt;/&lt;resource path&gt;.png"; a name in the picture table stands for its path.</summary>
    public static string OutputFile(IReadOnlyDictionary<string, string> table, string name, string? set)
    {
        // A name missing from the table is taken as the path itself.
        var path = table.GetValueOrDefault(name) ?? name;
        // A null set adds no folder, so the picture lies directly under "pictures".
        return string.Join('/', ["pictures", .. set == null ? Array.Empty<string>() : [set], .. ResourcePath.Split(path)]) + ".png";
    }
}
