namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// The four release archives, made once for all the release tests by the release command itself
/// (run as a developer runs it, in its own process) into a scratch folder.
/// </summary>
public sealed class ReleaseBuild : IDisposable
{
    private readonly Lazy<string> made;
    private readonly Dictionary<string, string> unpacked = [];

    public ReleaseBuild() => made = new Lazy<string>(Make);

    public string Root { get; } = Directory.CreateTempSubdirectory("tworooms-release-").FullName;

    /// <summary>The folder the archives are in (made on first use).</summary>
    public string Folder => made.Value;

    public string Version => TwoRooms.Release.ReleaseCommand.PropsVersion;

    public string Archive(string runtimeIdentifier) =>
        Path.Combine(Folder, TwoRooms.Release.Target.All.Single(t => t.RuntimeIdentifier == runtimeIdentifier).ArchiveName(Version));

    /// <summary>Runs the release command with <paramref name="arguments"/>: its exit code, standard output and standard error.</summary>
    public static (int ExitCode, string Output, string Errors) Run(params string[] arguments) =>
        ChildProcess.Run(
            ChildProcess.Start(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                ["exec", Path.Combine(AppContext.BaseDirectory, "TwoRooms.Release.dll"), .. arguments]),
            TimeSpan.FromMinutes(10));

    /// <summary>The archive unpacked (once) into a folder of its own: a .tar.gz with the system's own tar, as a player would; a .zip as a file tree to look at.</summary>
    public string Unpacked(string runtimeIdentifier)
    {
        if (unpacked.TryGetValue(runtimeIdentifier, out var done))
        {
            return done;
        }

        return unpacked[runtimeIdentifier] = Unpack(runtimeIdentifier);
    }

    private string Unpack(string runtimeIdentifier)
    {
        var archive = Archive(runtimeIdentifier);
        var into = Directory.CreateDirectory(Path.Combine(Root, "unpacked-" + runtimeIdentifier)).FullName;
        if (!archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            System.IO.Compression.ZipFile.ExtractToDirectory(archive, into);
            return into;
        }

        var (code, _, errors) = ChildProcess.Run(ChildProcess.Start("tar", ["-xzf", archive, "-C", into]), TimeSpan.FromMinutes(2));
        return code == 0 ? into : throw new InvalidOperationException($"tar could not unpack {archive}: {errors}");
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private string Make()
    {
        var folder = Path.Combine(Root, "archives");
        var (code, output, errors) = Run("--out", folder);
        return code == 0 ? folder : throw new InvalidOperationException($"the release command failed ({code}): {errors}\n{output}");
    }
}

[CollectionDefinition(Name)]
public sealed class ReleaseCollection : ICollectionFixture<ReleaseBuild>
{
    public const string Name = "release";
}
