namespace TwoRooms.Game.Tools;

/// <summary>Path helpers for preparing the picture assets. The game does not call them.</summary>
public static class FileEx
{
    /// <summary>The data folder these helpers search: the content folder's pictures, so that the answers are asset paths.</summary>
    public static string DataFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content", "pictures");

    /// <summary>
    /// The asset path ("Assets/...") of the first picture file named <paramref name="name"/>.png in
    /// the data folder or below it, in ordinal order of the paths; null when there is none.
    /// </summary>
    public static string? FindPath(string name) => FindPath(name, DataFolder);

    public static string? FindPath(string name, string dataFolder)
    {
        if (!Directory.Exists(dataFolder))
        {
            return null;
        }

        var matches = Directory.GetFiles(dataFolder, name + ".png", SearchOption.AllDirectories);
        if (matches.Length == 0)
        {
            return null;
        }

        Array.Sort(matches, StringComparer.Ordinal);
        return matches[0].Replace('\\', '/').Replace(dataFolder.Replace('\\', '/'), "Assets");
    }
}
