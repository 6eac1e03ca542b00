using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TwoRooms.Engine.Persistence;

/// <summary>
/// Reads the small files a player or an earlier run leaves in the data folder, only when they are
/// regular files no larger than such a file can sensibly be. A FIFO, a socket or a terminal at the
/// path is refused at once: it is opened without blocking (a FIFO's open would otherwise wait for a
/// writer) and refused for not being seekable; a file past the bound, or a device that never ends,
/// is refused before more than the bound is held. Every refusal is an <see cref="IOException"/>
/// whose message says why, for the caller's one line.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole file; throws <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) when it cannot be had.</summary>
    public static byte[] Read(string path, int maxBytes)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("it is a directory, not a file");
        }

        using var stream = OpenForReading(path);
        if (!stream.CanSeek)
        {
            throw new IOException("it is not a regular file");
        }

        if (stream.Length > maxBytes)
        {
            throw TooLarge(maxBytes);
        }

        // The length only sizes the buffer: a device can give more than it says.
        using var bytes = new MemoryStream((int)stream.Length);
        var chunk = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (bytes.Length + read > maxBytes)
            {
                throw TooLarge(maxBytes);
            }

            bytes.Write(chunk, 0, read);
        }

        return bytes.ToArray();
    }

    /// <summary>Why the file at <paramref name="path"/> would be refused, or null when it is missing or would be read.</summary>
    public static string? Problem(string path, int maxBytes)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }

        try
        {
            Read(path, maxBytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Whether something stands at the path that is neither a directory nor a regular file (a FIFO, a socket, a terminal).</summary>
    public static bool IsSpecial(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            using var stream = OpenForReading(path);
            return !stream.CanSeek;
        }
        catch (IOException)
        {
            return true; // a socket refuses to be opened at all
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static IOException TooLarge(int maxBytes) => new($"it is larger than {maxBytes:N0} bytes, more than such a file ever holds");

    private static FileStream OpenForReading(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }

        var flags = OperatingSystem.IsMacOS() ? MacReadNonBlocking : LinuxReadNonBlocking;
        var fd = open(path, flags);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var message = $"it cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})";
            throw error == PermissionDenied ? new UnauthorizedAccessException(message) : new IOException(message);
        }

        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int LinuxReadNonBlocking = 0x800 | 0x80000;
    private const int MacReadNonBlocking = 0x4 | 0x1000000;
    private const int PermissionDenied = 13;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
