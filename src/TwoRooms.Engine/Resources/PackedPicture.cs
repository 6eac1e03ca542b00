using System.Buffers;
using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace TwoRooms.Engine.Resources;

/// <summary>
/// The runtime form of a large picture, written by the content build beside its PNG: the
/// premultiplied RGBA rows, as a texture takes them, compressed with LZ4. Unpacking is a copy-speed
/// decompression with no filtering and no premultiplying, several times faster than inflating
/// the PNG; the PNG stays the picture's source of truth (checks, tools, small pictures).
/// Layout: "TRPK", width, height (little-endian 32-bit), then one LZ4 block. Beside the packed
/// picture lies its half-size level (<see cref="HalfExtension"/>, each pixel the mean of four), for
/// a window that shows the picture at half its size or less.
/// </summary>
public static class PackedPicture
{
    public const string Extension = ".rgba.lz4";

    public const string HalfExtension = ".half" + Extension;

    public const int HeaderSize = 12;

    private static ReadOnlySpan<byte> Magic => "TRPK"u8;

    public static byte[] Pack(ReadOnlySpan<byte> premultipliedRgba, int width, int height)
    {
        if (premultipliedRgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{premultipliedRgba.Length} bytes are not {width}x{height} RGBA pixels");
        }

        // The block is written into a pooled buffer of the worst case's size, then copied out at its real size.
        var scratch = ArrayPool<byte>.Shared.Rent(LZ4Codec.MaximumOutputSize(premultipliedRgba.Length));
        try
        {
            var length = LZ4Codec.Encode(premultipliedRgba, scratch, LZ4Level.L00_FAST);
            var packed = new byte[HeaderSize + length];
            Magic.CopyTo(packed);
            BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(4), width);
            BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(8), height);
            scratch.AsSpan(0, length).CopyTo(packed.AsSpan(HeaderSize));
            return packed;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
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

    /// <summary>Unpacks <paramref name="packed"/> into <paramref name="pixels"/>; false when it does not hold exactly that many bytes.</summary>
    public static bool TryUnpack(ReadOnlySpan<byte> packed, Span<byte> pixels) =>
        LZ4Codec.Decode(packed[HeaderSize..], pixels) == pixels.Length;
}
