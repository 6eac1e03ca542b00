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

    /// <summary>A copy of the content sources in <paramref name="folder"/>, to change and build.</summary>
    public static string CopySources(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(Sources, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(Sources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }

    /// <summary>Every file under a content folder, by its path relative to it.</summary>
    public static SortedDictionary<string, string> Files(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) is not (".build-stamp" or ".build-record"))
            .ToDictionary(f => Path.GetRelativePath(folder, f)),
        StringComparer.Ordinal);
}
