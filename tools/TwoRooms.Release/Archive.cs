using System.Formats.Tar;
using System.IO.Compression;

namespace TwoRooms.Release;

/// <summary>
/// Packs a folder into a .tar.gz or a .zip, keeping each file's Unix mode (the launcher and the
/// programs stay executable on Linux and macOS). The archive is written beside its final name and
/// renamed into place only when whole, so a failed or stopped run never leaves a broken archive
/// where a finished one is looked for.
/// </summary>
public static class Archive
{
    public const string PartialSuffix = ".partial";

    /// <summary>Packs <paramref name="folder"/> (its own name included) into <paramref name="archive"/>.</summary>
    public static void Pack(string folder, string archive)
    {
        var partial = archive + PartialSuffix;
        try
        {
            using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write))
            {
                if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
                {
                    WriteTarGz(folder, file);
                }
                else
                {
                    WriteZip(folder, file);
                }

                file.Flush(flushToDisk: true);
            }

            File.Move(partial, archive, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    /// <summary>Every folder and file under <paramref name="folder"/>, as the archive names them, in a stable order.</summary>
    private static IEnumerable<(string Path, string Name, bool IsFolder)> Entries(string folder)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(folder.TrimEnd('/')))!;
        yield return (folder, Path.GetFileName(folder.TrimEnd('/')) + "/", true);
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var isFolder = Directory.Exists(entry);
            yield return (entry, Path.GetRelativePath(parent, entry).Replace('\\', '/') + (isFolder ? "/" : ""), isFolder);
        }
    }

    private static void WriteTarGz(string folder, Stream file)
    {
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize, leaveOpen: true);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax, leaveOpen: true);
        foreach (var (path, name, _) in Entries(folder))
        {
            tar.WriteEntry(path, name);
        }
    }

    private static void WriteZip(string folder, Stream file)
    {
        using var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (path, name, isFolder) in Entries(folder))
        {
            var entry = isFolder ? zip.CreateEntry(name) : zip.CreateEntryFromFile(path, name, CompressionLevel.SmallestSize);
            // Unix tools read the mode from the high half (a regular file or a folder with its permissions).
            var kind = isFolder ? 0x4000 : 0x8000;
            entry.ExternalAttributes = ((kind | Mode(path)) << 16) | (isFolder ? 0x10 : 0);
        }
    }

    /// <summary>A file's permissions; on Windows, which keeps none, read and write for everyone and the right to run.</summary>
    private static int Mode(string path) => OperatingSystem.IsWindows() ? 0b111_101_101 : (int)File.GetUnixFileMode(path);
}
