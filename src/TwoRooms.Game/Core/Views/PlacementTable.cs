using System.Globalization;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// One state of a device drawn at one place of a view: the picture and when it shows. It follows
/// a puzzle cell (<see cref="Follows"/> "cell": group <see cref="Names"/>, cell <see cref="Num"/>,
/// shown while the cell shows <see cref="Shows"/>), a gimmick done or an item still lying in the
/// room ("gimmick", "item": <see cref="Names"/> is its name; several gimmicks, all done, are named
/// apart by spaces), or the exit door the key opens ("exit": <see cref="Names"/> is its object).
/// </summary>
public sealed record Placement(string Scene, string View, string Place, string Picture, string Follows, string Names, int Num, string Shows);

/// <summary>
/// Every device state the content build drew, read from "placements.txt" in the content folder:
/// one tab-separated line each (scene, view, place, picture, follows, names, num, shows), lines
/// starting with '#' ignored. The lines of one place come together, in drawing order.
/// </summary>
public sealed class PlacementTable
{
    public const string FileName = "placements.txt";

    public PlacementTable(IEnumerable<Placement> placements) => All = placements.ToList();

    public IReadOnlyList<Placement> All { get; }

    /// <summary>The content folder's table; empty when the build placed no device.</summary>
    public static PlacementTable Read(string contentRoot)
    {
        var file = Path.Combine(contentRoot, FileName);
        return new PlacementTable(File.Exists(file)
            ? File.ReadLines(file).Where(l => l.Length > 0 && !l.StartsWith('#')).Select(Parse).OfType<Placement>()
            : []);
    }

    public IEnumerable<Placement> Of(string scene) => All.Where(p => p.Scene == scene);

    private static Placement? Parse(string line) =>
        line.Split('\t') is { Length: 8 } f && int.TryParse(f[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out var num)
            ? new Placement(f[0], f[1], f[2], f[3], f[4], f[5], num, f[7])
            : null;
}
