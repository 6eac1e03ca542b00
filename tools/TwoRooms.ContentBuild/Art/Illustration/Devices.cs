namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>
/// A device the player changes in one view and sees from others (the dice box, the plate, the
/// clock): its named states, each drawn once at every place a view of the room shows it. The
/// build draws every state at every place and lists which state each picture stands for.
/// </summary>
public sealed class Device
{
    /// <summary>What the places follow unless they say otherwise.</summary>
    public Follow? Follows { get; set; }

    /// <summary>Each state's layers, in the device's own geometry (a place moves them where its view shows it).</summary>
    public Dictionary<string, List<Layer>> States { get; set; } = [];

    /// <summary>States drawn alike from <see cref="Layers"/>, "{state}" in its texts standing for the state's name (a dial's digits).</summary>
    public List<string> Each { get; set; } = [];

    public List<Layer> Layers { get; set; } = [];

    public List<Place> Places { get; set; } = [];
}

/// <summary>How a drawing lies in a view's picture: moved to <see cref="At"/>, turned, scaled (and stretched).</summary>
public class Frame
{
    public float[]? At { get; set; }

    public float Scale { get; set; } = 1;

    public float[]? Stretch { get; set; }

    public float Rotate { get; set; }

    /// <summary>The layers drawn as this frame places them.</summary>
    public Layer Around(List<Layer> layers) => new() { Group = layers, At = At, Scale = Scale, Stretch = Stretch, Rotate = Rotate };
}

/// <summary>
/// Where a view shows a device: the view (this file's when left out), where the device lies in
/// the close-up it belongs to, and, for a farther view, the <see cref="Frame"/> in which that view
/// draws the close-up (the cupboard as the wall draws it).
/// </summary>
public sealed class Place : Frame
{
    public string? View { get; set; }

    /// <summary>
    /// The pictures' resource path, "{state}" standing for the state's name, where something of the
    /// scene shows them itself (a dial cell's own pictures in its close-up, named by its list):
    /// such a place is drawn and follows nothing.
    /// </summary>
    public string? Picture { get; set; }

    public Frame? Within { get; set; }

    public Follow? Follows { get; set; }
}

/// <summary>
/// The state a place shows: that of a puzzle cell (the state named like what the cell shows, less
/// <see cref="Prefix"/>), or, for a device of one state, a gimmick done (or several, all done: their
/// names apart by spaces), an item still lying in the room, or the room's exit opened.
/// </summary>
public sealed class Follow
{
    public string? Cell { get; set; }

    public int Num { get; set; }

    public string Prefix { get; set; } = "";

    public string? Gimmick { get; set; }

    public string? Item { get; set; }

    /// <summary>The object of the exit door the key opens (the room is done and is being left).</summary>
    public string? Exit { get; set; }

    public string Kind => Cell != null ? "cell" : Gimmick != null ? "gimmick" : Item != null ? "item" : "exit";

    public string? Names => Cell ?? Gimmick ?? Item ?? Exit;
}

/// <summary>One state of a device drawn at one place: the picture, what draws it and the line that tells the game when it shows (none for a picture a scene shows itself).</summary>
public sealed record PlacedState(ViewFile Owner, string View, string PlaceName, string State, string Path, Layer Layer, Follow? Follows)
{
    public const string Header = "# scene, view, place, picture, follows (cell, gimmick, item or exit), what it names, cell number, what the cell shows\n";

    /// <summary>The device's pictures of a view lie under "Devices\&lt;Scene&gt;\&lt;View&gt;\&lt;place&gt;/&lt;state&gt;".</summary>
    public static string PathOf(string scene, string view, string place, string state) => $"Devices\\{scene}\\{view}\\{place}/{state}";

    /// <summary>The line of placements.txt, for a state the game shows by what it follows.</summary>
    public string ToLine(Follow follows) => string.Join('\t',
        Owner.Scene, View, PlaceName, Path,
        follows.Kind,
        follows.Names,
        follows.Num.ToString(System.Globalization.CultureInfo.InvariantCulture),
        follows.Cell != null ? follows.Prefix + State : "") + "\n";

    /// <summary>Every state of every device the room's files describe, at every place, in file, device and place order.</summary>
    public static IEnumerable<PlacedState> Of(IReadOnlyList<ViewFile> views)
    {
        var named = new HashSet<(string, string, string)>();
        foreach (var file in views)
        {
            foreach (var (name, device) in file.Art.Devices)
            {
                var where = $"{file.Source}: devices: {name}";
                var states = StatesOf(device, where);
                var counts = device.Places.GroupBy(p => p.View ?? file.Name).ToDictionary(g => g.Key, g => g.Count());
                var seen = new Dictionary<string, int>(StringComparer.Ordinal);
                foreach (var place in device.Places)
                {
                    var view = place.View ?? file.Name;
                    if (!views.Any(v => v.Scene == file.Scene && v.Name == view))
                    {
                        throw new ContentException($"{where}: places: no view \"{view}\" is described in {file.Scene}");
                    }

                    var follows = place.Picture != null ? null
                        : place.Follows ?? device.Follows ?? throw new ContentException($"{where}: places: {view}: follows nothing (or names its pictures)");
                    if (follows != null)
                    {
                        CheckFollow(follows, states.Count, where);
                    }

                    var index = seen[view] = seen.GetValueOrDefault(view) + 1;
                    var placeName = counts[view] == 1 ? name : $"{name}{index - 1}";
                    if (!named.Add((file.Scene, view, placeName)))
                    {
                        throw new ContentException($"{where}: {view} already shows a device placed as \"{placeName}\"");
                    }

                    foreach (var (state, layers) in states)
                    {
                        var layer = place.Around(layers);
                        if (place.Within != null)
                        {
                            layer = place.Within.Around([layer]);
                        }

                        var path = place.Picture?.Replace("{state}", state, StringComparison.Ordinal) ?? PathOf(file.Scene, view, placeName, state);
                        yield return new PlacedState(file, view, placeName, state, path, layer, follows);
                    }
                }
            }
        }
    }

    private static List<(string Name, List<Layer> Layers)> StatesOf(Device device, string where)
    {
        var states = device.States.Select(s => (s.Key, s.Value))
            .Concat(device.Each.Select(name => (name, device.Layers.Select(l => l.Named(name)).ToList())))
            .ToList();
        return states.Count > 0 ? states : throw new ContentException($"{where}: a device needs states (or each with layers)");
    }

    private static void CheckFollow(Follow follows, int states, string where)
    {
        var kinds = new[] { follows.Cell, follows.Gimmick, follows.Item, follows.Exit }.Count(k => k != null);
        if (kinds != 1)
        {
            throw new ContentException($"{where}: follows: name exactly one of cell, gimmick, item, exit");
        }

        if (follows.Cell == null && states != 1)
        {
            throw new ContentException($"{where}: a device that follows a gimmick, an item or the exit has one state, not {states}");
        }
    }
}
