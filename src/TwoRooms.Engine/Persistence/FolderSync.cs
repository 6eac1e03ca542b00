using System.Runtime.InteropServices;

namespace TwoRooms.Engine.Persistence;

/// <summary>
/// Syncs a folder, so that a file renamed into it is on disk under its new name. Linux only;
/// elsewhere, or when the C library cannot be reached, it does nothing.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var fd = open(folder, ReadOnly);
            if (fd < 0)
            {
                return;
            }

            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls gets the rename without the folder sync.
        }
    }

    [DllImport("libc")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
