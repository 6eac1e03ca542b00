namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// A private copy of the built host, so a test can damage its content without touching what the
/// other tests run. The program's own files and the content are copied; the large folder of
/// native libraries for every platform is linked.
/// </summary>
public sealed class HostCopy : IDisposable
{
    public HostCopy()
    {
        var built = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(built))
        {
            File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
        }

        Directory.CreateSymbolicLink(System.IO.Path.Combine(Path, "runtimes"), System.IO.Path.Combine(built, "runtimes"));
        CopyTree(System.IO.Path.Combine(built, "content"), Content);
    }

    public string Path { get; } = Directory.CreateTempSubdirectory("tworooms-hostcopy-").FullName;

    public string Content => System.IO.Path.Combine(Path, "content");

    public void Dispose() => Directory.Delete(Path, recursive: true);

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            CopyTree(folder, System.IO.Path.Combine(to, System.IO.Path.GetFileName(folder)));
        }
    }
}
