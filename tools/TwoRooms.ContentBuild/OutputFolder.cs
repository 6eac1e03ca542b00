using System.Collections.Concurrent;

namespace TwoRooms.ContentBuild;

/// <summary>
/// The folder the build writes into. A file whose bytes are already there is left alone, so its
/// timestamp stays; a changed file is written to a temporary name beside it and moved over, so a
/// second build writing the same folder at the same time never sees half a file.
/// </summary>
public sealed class OutputFolder(string root)
{
    private const string TempSuffix = ".tmp";

    private readonly ConcurrentDictionary<string, bool> written = new(StringComparer.Ordinal);
    private int changed;

    public string Root { get; } = Path.GetFullPath(root);

    public int Changed => changed;

    public int Count => written.Count;

    public void Write(string relativePath, byte[] bytes)
    {
        var file = Claim(relativePath);

        if (SameBytes(file, bytes))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temp = $"{file}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempSuffix}";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, file, overwrite: true);
        Interlocked.Increment(ref changed);
    }

    /// <summary>Counts a file as produced by this build without touching it (it is already what the build would write).</summary>
    public void Keep(string relativePath) => Claim(relativePath);

    private string Claim(string relativePath)
    {
        var file = Path.Combine(Root, relativePath);
        return written.TryAdd(file, true) ? file : throw new ContentException($"{relativePath} is produced twice");
    }

    /// <summary>Deletes files under a subfolder that this build did not produce (a picture or scene taken out).</summary>
    public void Prune(string relativeFolder)
    {
        var folder = Path.Combine(Root, relativeFolder);
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(TempSuffix, StringComparison.Ordinal) && !written.ContainsKey(file))
            {
                File.Delete(file);
                Interlocked.Increment(ref changed);
            }
        }
    }

    private static bool SameBytes(string file, byte[] bytes)
    {
        try
        {
            var info = new FileInfo(file);
            return info.Exists && info.Length == bytes.Length && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
