using System.Diagnostics;
using System.Reflection;

namespace TwoRooms.Release;

/// <summary>
/// The release command: checks the version, then for each platform publishes the game, lays it
/// out and packs its archive (the packing of one platform runs while the next is published).
/// Works in a staging folder inside the output folder, which it removes at the end.
/// </summary>
public static class ReleaseCommand
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ReleaseOptions options;
        try
        {
            options = ReleaseOptions.Parse(args);
            if (options.Help)
            {
                output.WriteLine(ReleaseOptions.Usage);
                return Ok;
            }

            ReleaseOptions.CheckVersion(options.Version ?? PropsVersion);
        }
        catch (ReleaseException e)
        {
            errors.WriteLine($"TwoRooms.Release: {e.Message}");
            return BadCommandLine;
        }

        try
        {
            Make(options, output);
            return Ok;
        }
        catch (ReleaseException e)
        {
            errors.WriteLine($"TwoRooms.Release: {e.Message}");
            return Failed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException || e.InnerException is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"TwoRooms.Release: a file could not be written: {(e.InnerException ?? e).Message}");
            return Failed;
        }
    }

    /// <summary>The version of the build props, which this tool was built with as every project is.</summary>
    public static string PropsVersion =>
        typeof(ReleaseCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

    private static void Make(ReleaseOptions options, TextWriter output)
    {
        var version = options.Version ?? PropsVersion;
        var repository = Repository.Find();
        var date = Changelog.DateOf(repository, version);
        var outFolder = Path.GetFullPath(options.Out ?? Path.Combine(repository, "release"));
        var staging = Path.Combine(outFolder, ".staging");
        if (Directory.Exists(staging))
        {
            Directory.Delete(staging, recursive: true);
        }

        Directory.CreateDirectory(staging);
        var publisher = new Publisher(repository, version, options.Runtime);
        var packing = new List<Task>();
        var clock = Stopwatch.StartNew();
        try
        {
            foreach (var target in options.Targets)
            {
                var root = Path.Combine(staging, target.RuntimeIdentifier);
                var published = Path.Combine(root, "publish");
                output.WriteLine($"Publishing for {target.RuntimeIdentifier}...");
                publisher.Publish(target, published, Path.Combine(staging, target.RuntimeIdentifier + ".log"));
                var archive = Path.Combine(outFolder, target.ArchiveName(version));
                packing.Add(Task.Run(() =>
                {
                    var folder = Layout.Make(target, version, date, published, root);
                    Archive.Pack(folder, archive);
                    output.WriteLine($"{archive}: {Megabytes(new FileInfo(archive).Length)} packed, {Megabytes(Size(folder))} unpacked");
                }));
            }

            Task.WaitAll(packing);
        }
        finally
        {
            // Whatever stopped the run, no archive is still being written when it ends (a packing fault is reported above).
            Task.WhenAll(packing).ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            if (Directory.Exists(staging) && packing.All(t => t.IsCompletedSuccessfully) && packing.Count == options.Targets.Count)
            {
                Directory.Delete(staging, recursive: true);
            }
        }

        output.WriteLine($"{options.Targets.Count} archive(s) of version {version} in {outFolder} after {clock.Elapsed.TotalSeconds:0} s.");
    }

    private static long Size(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    private static string Megabytes(long bytes) => $"{bytes / 1e6:0.0} MB";
}
