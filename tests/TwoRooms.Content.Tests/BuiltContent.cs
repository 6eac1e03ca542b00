using System.Reflection;

namespace TwoRooms.Content.Tests;

/// <summary>Where the build put the game's content for this project, and where its sources are.</summary>
public static class BuiltContent
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string Sources { get; } = Path.GetFullPath(typeof(BuiltContent).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "ContentSources").Value!);

    public static string Picture(string resourcePath) =>
        Path.Combine([Folder, "pictures", .. TwoRooms.Engine.Resources.ResourcePath.Split(resourcePath)]) + ".png";

    /// <summary>Every file under a content folder, by its path relative to it.</summary>
    public static SortedDictionary<string, string> Files(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) is not (".build-stamp" or ".build-record"))
            .ToDictionary(f => Path.GetRelativePath(folder, f)),
        StringComparer.Ordinal);
}
