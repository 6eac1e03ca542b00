namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// Every hotspot the content build drew, read from "hotspots.txt" in the content folder: one
/// tab-separated line each (see <see cref="Hotspot.Parse"/>), lines starting with '#' ignored.
/// </summary>
public sealed class HotspotTable
{
    public const string FileName = "hotspots.txt";

    public HotspotTable(IEnumerable<Hotspot> hotspots) => All = hotspots.ToList();

    public IReadOnlyList<Hotspot> All { get; }

    /// <summary>The content folder's table; empty when the build drew no hotspots.</summary>
    public static HotspotTable Read(string contentRoot)
    {
        var file = Path.Combine(contentRoot, FileName);
        if (!File.Exists(file))
        {
            return new HotspotTable([]);
        }

        var lines = File.ReadAllLines(file).Where(l => l.Length > 0 && !l.StartsWith('#'));
        return new HotspotTable(lines.Select(Hotspot.Parse).OfType<Hotspot>());
    }

    public IEnumerable<Hotspot> Of(string scene) => All.Where(h => h.Scene == scene);
}
