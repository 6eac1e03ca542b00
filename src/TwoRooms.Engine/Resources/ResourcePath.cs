namespace TwoRooms.Engine.Resources;

/// <summary>
/// Resource paths as the game writes them: folders separated by backslashes or slashes
/// (often both, as in "HomeManager\HomeAndElements/Home1"), no extension.
/// </summary>
public static class ResourcePath
{
    private static readonly char[] Separators = ['\\', '/'];

    public static IReadOnlyList<string> Split(string path) =>
        path.Split(Separators, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The file a path names under a folder, with the given extension.</summary>
    public static string ToFile(string root, IReadOnlyList<string> segments, string extension) =>
        Path.Combine([root, .. segments]) + extension;
}
