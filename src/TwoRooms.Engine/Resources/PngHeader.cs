using System.Buffers.Binary;

namespace TwoRooms.Engine.Resources;

/// <summary>
/// What a PNG file says before its pixels: its size and, for a picture trimmed out of a larger
/// one, where it lies in that one. The trim is written the way image tools write a cropped page:
/// an "oFFs" chunk (offset in pixels) and a "vpAg" chunk (the page's size). A picture is opaque
/// when its colour type has no alpha and no "tRNS" chunk makes a colour transparent.
/// </summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Size and frame of the file, or null when it is not a PNG file that can be read.</summary>
    public static (int Width, int Height, PictureFrame Frame, bool Opaque)? Read(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static (int Width, int Height, PictureFrame Frame, bool Opaque)? Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[8];
        if (stream.ReadAtLeast(head, 8, throwOnEndOfStream: false) < 8 || !head.SequenceEqual(Signature))
        {
            return null;
        }

        int width = 0, height = 0, x = 0, y = 0, pageWidth = 0, pageHeight = 0;
        var opaque = false;
        Span<byte> body = stackalloc byte[13];
        while (stream.ReadAtLeast(head, 8, throwOnEndOfStream: false) == 8)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(head);
            var type = head[4..8];
            if (length < 0 || type.SequenceEqual("IDAT"u8) || type.SequenceEqual("IEND"u8))
            {
                break;
            }

            if (type.SequenceEqual("tRNS"u8))
            {
                opaque = false;
            }

            var known = type.SequenceEqual("IHDR"u8) || type.SequenceEqual("oFFs"u8) || type.SequenceEqual("vpAg"u8);
            if (known && length <= body.Length && stream.ReadAtLeast(body[..length], length, throwOnEndOfStream: false) == length)
            {
                var first = BinaryPrimitives.ReadInt32BigEndian(body);
                var second = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (type.SequenceEqual("IHDR"u8))
                {
                    (width, height) = (first, second);
                    opaque = length == 13 && body[9] is 0 or 2; // grey or RGB, no alpha channel
                }
                else if (type.SequenceEqual("oFFs"u8) && length == 9 && body[8] == 0)
                {
                    (x, y) = (first, second);
                }
                else if (type.SequenceEqual("vpAg"u8) && length == 9 && body[8] == 0)
                {
                    (pageWidth, pageHeight) = (first, second);
                }

                stream.Seek(4, SeekOrigin.Current); // the CRC
            }
            else
            {
                stream.Seek(length + 4L, SeekOrigin.Current);
            }
        }

        if (width <= 0 || height <= 0)
        {
            return null;
        }

        var frame = pageWidth > 0 && pageHeight > 0
            ? new PictureFrame(x, y, pageWidth, pageHeight)
            : new PictureFrame(0, 0, width, height);
        return (width, height, frame, opaque);
    }
}
