namespace TwoRooms.Release;

/// <summary>
/// Turns a published folder into what a player unpacks: the game as each system expects an
/// application to be laid out, with the game's icon and what the system needs to know of it.
/// The game's name, identifier and summary are the same for every system.
/// </summary>
public static class Layout
{
    public const string Name = "Two Rooms";
    public const string Identifier = "org.tworooms.TwoRooms";
    public const string Program = "TwoRooms";
    public const string Summary = "A two-room, point-and-tap escape game";

    /// <summary>Files the published runtime carries that the game never loads: debugging, dumps, other GCs, tracing, QUIC.</summary>
    private static readonly string[] Unused =
    [
        "*.pdb", "createdump", "createdump.exe",
        "*mscordaccore*", "*mscordbi*", "*clrgc.*", "*clrgcexp.*", "libcoreclrtraceptprovider.so", "msquic.dll",
    ];

    /// <summary>Lays out <paramref name="published"/> under <paramref name="root"/> and returns the folder to pack.</summary>
    /// <param name="date">The version's release date, from the changelog (YYYY-MM-DD).</param>
    public static string Make(Target target, string version, string date, string published, string root) => target.Kind switch
    {
        TargetKind.Linux => LinuxLayout.Make(version, date, Prepared(published), root),
        TargetKind.Windows => WindowsLayout(version, Prepared(published), root),
        _ => MacLayout.Make(version, Prepared(published), root),
    };

    /// <summary>The icons the content build drew, moved out of the shipped content (the game itself embeds its window icon).</summary>
    public static string Icons(string published) => Path.Combine(published, "content", "icon");

    private static string Prepared(string published)
    {
        foreach (var pattern in Unused)
        {
            foreach (var file in Directory.EnumerateFiles(published, pattern))
            {
                File.Delete(file);
            }
        }

        return published;
    }

    private static string WindowsLayout(string version, string published, string root)
    {
        var folder = Path.Combine(root, $"two-rooms-{version}");
        Directory.Move(published, folder);
        Directory.Delete(Icons(folder), recursive: true);
        return folder;
    }
}
