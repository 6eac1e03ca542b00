using System.Buffers.Binary;
using System.IO.Hashing;
using K4os.Compression.LZ4;

namespace TwoRooms.Engine.Resources;

/// <summary>
/// The runtime form of a large picture, written by the content build beside its PNG: the
/// premultiplied RGBA rows, as a texture takes them, compressed with LZ4. Unpacking is a copy-speed
/// decompression with no filtering and no premultiplying, several times faster than inflating
/// the PNG; the PNG stays the picture's source of truth (checks, tools, small pictures).
/// Layout: "TRP2", width, height (little-endian 32-bit), the XxHash3 checksum (64-bit) of the size
/// and the block, then one LZ4 block; a flipped bit anywhere fails the checksum before a pixel is
/// taken, where the block alone could still unpack to wrong pixels. The content build writes and
/// the host reads the format only through this class. Beside the packed
/// picture lies its half-size level (<see cref="HalfExtension"/>, each pixel the mean of four), for
/// a window that shows the picture at half its size or less.
/// </summary>
public static class PackedPicture
{
    public const string Extension = ".rgba.lz4";

    public const string HalfExtension = ".half" + Extension;

    public const int HeaderSize = 20;

    private const int ChecksumAt = 12;

    private static ReadOnlySpan<byte> Magic => "TRP2"u8;

    public static byte[] Pack(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
    {
        if (premultipliedRgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{premultipliedRgba.Length} bytes are not {width}x{height} RGBA pixels");
        }

        var packed = new byte[HeaderSize + LZ4Codec.MaximumOutputSize(premultipliedRgba.Length)];
        Magic.CopyTo(packed);
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(8), height);
        var length = LZ4Codec.Encode(premultipliedRgba, packed.AsSpan(HeaderSize), LZ4Level.L00_FAST);
        BinaryPrimitives.WriteUInt64LittleEndian(packed.AsSpan(ChecksumAt), Checksum(packed.AsSpan(0, HeaderSize + length)));
        return packed[..(HeaderSize + length)];
    }

    /// <summary>The size a packed file's header gives, or false when it is not one.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        if (header.Length < HeaderSize || !header[..4].SequenceEqual(Magic))
        {
            return false;
        }

        width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        return width > 0 && height > 0;
    }

    /// <summary>Unpacks <paramref name="packed"/> into <paramref name="pixels"/>; false when its checksum fails or it does not hold exactly that many bytes.</summary>
    public static bool TryUnpack(ReadOnlySpan<byte> packed, Span<byte> pixels) => Unpack(packed, pixels) == null;

    /// <summary>Unpacks <paramref name="packed"/> into <paramref name="pixels"/>; null when it did, else what is wrong with it.</summary>
    public static string? Unpack(ReadOnlySpan<byte> packed, Span<byte> pixels)
    {
        if (packed.Length < HeaderSize || BinaryPrimitives.ReadUInt64LittleEndian(packed[ChecksumAt..]) != Checksum(packed))
        {
            return "its checksum fails";
        }

        return LZ4Codec.Decode(packed[HeaderSize..], pixels) == pixels.Length ? null : $"it does not unpack to {pixels.Length} bytes";
    }

    /// <summary>Over the size and the block: everything but the magic and the checksum itself.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> packed)
    {
        var hash = new XxHash3();
        hash.Append(packed[4..ChecksumAt]);
        hash.Append(packed[HeaderSize..]);
        return hash.GetCurrentHashAsUInt64();
    }
}
