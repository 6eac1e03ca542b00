namespace TwoRooms.Release;

/// <summary>A platform the game is released for: its .NET runtime identifier and how its archive is laid out.</summary>
public sealed record Target(string RuntimeIdentifier, TargetKind Kind)
{
    public static readonly IReadOnlyList<Target> All =
    [
        new("linux-x64", TargetKind.Linux),
        new("win-x64", TargetKind.Windows),
        new("osx-x64", TargetKind.MacOS),
        new("osx-arm64", TargetKind.MacOS),
    ];

    /// <summary>The archive's file name, which carries the version and the platform.</summary>
    public string ArchiveName(string version) =>
        $"two-rooms-{version}-{RuntimeIdentifier}{(Kind == TargetKind.Linux ? ".tar.gz" : ".zip")}";
}

public enum TargetKind
{
    Linux,
    Windows,
    MacOS,
}
