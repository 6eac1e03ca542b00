using System.Text.RegularExpressions;

namespace TwoRooms.Release;

/// <summary>CHANGELOG.md, which has an entry "## VERSION (YYYY-MM-DD)" for every released version: the release takes its date from there.</summary>
public static class Changelog
{
    public const string FileName = "CHANGELOG.md";

    /// <summary>The date of <paramref name="version"/>'s entry; throws <see cref="ReleaseException"/> when there is none.</summary>
    public static string DateOf(string repository, string version)
    {
        var file = Path.Combine(repository, FileName);
        var text = File.Exists(file) ? File.ReadAllText(file) : "";
        var entry = Regex.Match(text, $@"^## {Regex.Escape(version)} \((?<date>\d{{4}}-\d{{2}}-\d{{2}})\)\s*$", RegexOptions.Multiline);
        return entry.Success
            ? entry.Groups["date"].Value
            : throw new ReleaseException($"{FileName} has no entry \"## {version} (YYYY-MM-DD)\" for the version being released");
    }
}
