using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace TwoRooms.ContentBuild;

/// <summary>
/// What the last build made from what: for each output file, a digest of everything it was made
/// from (the data the build reads besides its sources, its source files) and the file's length. An output whose
/// digest and file are unchanged is not made again, so a build with nothing changed draws and
/// synthesises nothing, and changing one view redraws only that view's pictures.
/// </summary>
public sealed class BuildRecord
{
    public const string FileName = ".build-record";

    private const string WholeMark = "# sources ";

    private readonly ConcurrentDictionary<string, (string Digest, long Length)> previous;
    private string previousWhole = "";
    private string whole = "";
    private int made;
    private readonly ConcurrentDictionary<string, (string Digest, long Length)> current = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte[]> sourceDigests = new(StringComparer.Ordinal);
    private readonly string root;
    private readonly string dataDigest;

    public BuildRecord(string root, IEnumerable<string> dataRead)
    {
        this.root = root;
        dataDigest = Digest(string.Join('\n', dataRead));
        previous = new(Read(Path.Combine(root, FileName), out previousWhole), StringComparer.Ordinal);
    }

    /// <summary>Outputs drawn, synthesised or copied by this build rather than kept from the last.</summary>
    public int Made => made;

    /// <summary>
    /// True when the sources and the data read are what the last build was made from and every file it
    /// made is still there: then nothing need even be read. Every recorded file is kept.
    /// </summary>
    public bool IsCurrent(OutputFolder folder, IEnumerable<string> sources)
    {
        whole = Digest(dataDigest + string.Concat(sources.Select(s => s + Convert.ToHexString(SourceDigest(s)))));
        if (whole != previousWhole || previous.IsEmpty ||
            previous.Any(e => new FileInfo(Path.Combine(root, e.Key)) is not { Exists: true } file || file.Length != e.Value.Length))
        {
            return false;
        }

        foreach (var output in previous.Keys)
        {
            folder.Keep(output);
        }

        folder.Keep(FileName);

        return true;
    }

    /// <summary>Makes <paramref name="output"/> with <paramref name="make"/> unless the last build made it from the same inputs.</summary>
    public void Make(OutputFolder folder, string output, IReadOnlyList<string> sources, Func<byte[]> make)
    {
        var digest = Digest(dataDigest + output + string.Concat(sources.Select(s => Convert.ToHexString(SourceDigest(s)))));
        var file = Path.Combine(root, output);
        if (previous.TryGetValue(output, out var last) && last.Digest == digest && File.Exists(file) && new FileInfo(file).Length == last.Length)
        {
            folder.Keep(output);
            current[output] = last;
            return;
        }

        var bytes = make();
        Interlocked.Increment(ref made);
        folder.Write(output, bytes);
        current[output] = (digest, bytes.Length);
    }

    /// <summary>Writes the record of this build (only what it made or kept, so a file taken out is forgotten); it is the build's own note, not content.</summary>
    public void Save()
    {
        var file = Path.Combine(root, FileName);
        var temp = $"{file}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        Directory.CreateDirectory(root);
        File.WriteAllText(temp, WholeMark + whole + "\n" + string.Concat(
            current.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Value.Digest}\t{e.Value.Length}\t{e.Key}\n")));
        File.Move(temp, file, overwrite: true);
    }

    private byte[] SourceDigest(string file) => sourceDigests.GetOrAdd(file, f => SHA256.HashData(File.ReadAllBytes(f)));

    private static string Digest(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);

    private static Dictionary<string, (string, long)> Read(string file, out string whole)
    {
        var entries = new Dictionary<string, (string, long)>(StringComparer.Ordinal);
        whole = "";
        if (!File.Exists(file))
        {
            return entries;
        }

        foreach (var line in File.ReadAllLines(file))
        {
            if (line.StartsWith(WholeMark, StringComparison.Ordinal))
            {
                whole = line[WholeMark.Length..];
                continue;
            }

            var f = line.Split('\t');
            if (f.Length == 3 && long.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out var length))
            {
                entries[f[2]] = (f[0], length);
            }
        }

        return entries;
    }
}
