/*
 * Turns the command line into an immutable record that ReleaseCommand reads. Parse folds the
 * arguments left to right into copies of the record, and leaves an option that was not given at
 * its default. The version is not judged while parsing: ReleaseCommand passes it, or the build
 * props' version, to CheckVersion before any publishing starts. A ReleaseException from either
 * step ends the run with the bad command line code.
 */
using System.Text.RegularExpressions;

namespace TwoRooms.Release;

/// <summary>What the release command was asked for.</summary>
public sealed partial record ReleaseOptions
{
    public const string Usage = """
        Usage: dotnet run --project tools/TwoRooms.Release -- [options]

        Publishes the game self-contained for every platform and packs each one's archive into
        the output folder: two-rooms-VERSION-linux-x64.tar.gz, -win-x64.zip, -osx-x64.zip and
        -osx-arm64.zip.

          --out DIR        where the archives go (default: release/ in the repository)
          --only RID       make only this platform's archive (linux-x64, win-x64, osx-x64,
                           osx-arm64); may be given more than once
          --version V      release as version V instead of the build props' (MAJOR.MINOR.PATCH,
                           with an optional -label of letters, digits and dots)
          --runtime V      ship .NET runtime V instead of the SDK's own
          --help           show this help and exit
        """;

    /// <summary>
    /// Null means release/ in the repository; a relative path is resolved against the working
    /// folder.
    /// </summary>
    public string? Out { get; init; }

    public IReadOnlyList<Target> Targets { get; init; } = Target.All;

    public string? Version { get; init; }

    /// <summary>
    /// Null leaves GameRuntimeVersion off the publish command.
    /// </summary>
    public string? Runtime { get; init; }

    public bool Help { get; init; }

    /// <summary>Reads the command line; throws <see cref="ReleaseException"/> for anything it cannot follow.</summary>
    public static ReleaseOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ReleaseOptions();
        var only = new List<Target>();
        for (var i = 0; i < args.Count; i++)
        {
            // Advancing i here keeps the loop from reading the value as an option. On failure i
            // has not moved, so the message names the option.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ReleaseException($"{args[i]} needs a value (see --help)");
            switch (args[i])
            {
                case "--out": options = options with { Out = Value() }; break;
                case "--version": options = options with { Version = Value() }; break;
                case "--runtime": options = options with { Runtime = Value() }; break;
                // Parsing goes on, so a bad option after --help still throws.
                case "--help": options = options with { Help = true }; break;
                case "--only":
                    var rid = Value();
                    only.Add(Target.All.FirstOrDefault(t => t.RuntimeIdentifier == rid)
                        ?? throw new ReleaseException($"there is no platform '{rid}'; the platforms are {string.Join(", ", Target.All.Select(t => t.RuntimeIdentifier))}"));
                    break;
                default: throw new ReleaseException($"unknown option '{args[i]}' (see --help)");
            }
        }

        // Repeating a platform must not publish it twice into the same staging folder; Distinct
        // keeps the order first asked for.
        return only.Count == 0 ? options : options with { Targets = only.Distinct().ToList() };
    }

    /// <summary>
    /// The version as it goes into file names and the bundles: refused unless it is plain
    /// (1.2.3 or 1.2.3-beta.1); a build's metadata, spaces, slashes or a "dirty" mark are not.
    /// </summary>
    public static string CheckVersion(string version) =>
        PlainVersion().IsMatch(version) && !version.Contains("dirty", StringComparison.OrdinalIgnoreCase)
            ? version
            : throw new ReleaseException($"the version '{version}' is not a plain release version (MAJOR.MINOR.PATCH, optionally -label)");

    /// <summary>
    /// Each label part needs a character: 1.2.3-beta.1 matches, 1.2.3- and 1.2.3-rc-1 do not.
    /// 1.2.3-dirty does match, hence the separate test in CheckVersion.
    /// </summary>
    [GeneratedRegex(@"^\d+\.\d+\.\d+(-[0-9A-Za-z]+(\.[0-9A-Za-z]+)*)?$")]
    private static partial Regex PlainVersion();
}
