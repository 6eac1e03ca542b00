/*
 * Checks that a packed picture gives back its exact pixels and size, and that cut, foreign or
 * altered data is refused.
 */
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Tests;

public sealed class PackedPictureTests
{
    private static byte[] Pixels(int width, int height)
    {
        // Flat areas with a few edges, as the art is: what LZ4 is good at, and a seam at every row.
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Column, channel and row each add a part: 40 in the left third or 200 elsewhere, 7
            // per channel, and the row modulo 3. At width 37, byte 149 is row 1, column 0, channel
            // 1, giving 40 + 7 + 1 = 48. The largest sum is 223, so the cast loses nothing.
            pixels[i] = (byte)((i / 4 % width < width / 3 ? 40 : 200) + i % 4 * 7 + i / (width * 4) % 3);
        }

        return pixels;
    }

    [Fact]
    public void A_packed_picture_unpacks_to_exactly_its_pixels_and_says_its_size()
    {
        var pixels = Pixels(37, 23);

        var packed = PackedPicture.Pack(pixels, 37, 23);

        Assert.True(PackedPicture.TryReadSize(packed, out var width, out var height));
        Assert.Equal((37, 23), (width, height));
        var unpacked = new byte[pixels.Length];
        Assert.True(PackedPicture.TryUnpack(packed, unpacked));
        Assert.Equal(pixels, unpacked);
    }

    [Fact]
    public void A_damaged_packed_file_is_not_taken_for_a_picture()
    {
        var packed = PackedPicture.Pack(Pixels(16, 16), 16, 16);
        var unpacked = new byte[16 * 16 * 4];

        Assert.False(PackedPicture.TryUnpack(packed[..(packed.Length / 2)], unpacked));
        // An intact file is still refused when the target is one pixel too large; the length must
        // match exactly.
        Assert.False(PackedPicture.TryUnpack(packed, new byte[unpacked.Length + 4]));
        Assert.False(PackedPicture.TryReadSize("\x89PNG\r\n\x1a\n\0\0\0\rIHDR"u8, out _, out _));
        Assert.False(PackedPicture.TryReadSize(packed.AsSpan(0, 8), out _, out _));
    }

    [Fact]
    public void Any_one_bit_flipped_after_the_magic_fails_the_checksum()
    {
        var packed = PackedPicture.Pack(Pixels(16, 16), 16, 16);
        var unpacked = new byte[16 * 16 * 4];

        // Starts at bit 32 to pass over the four magic bytes. Bit 37, for example, is bit 5 of
        // byte 4.
        for (var bit = 32; bit < packed.Length * 8; bit++)
        {
            var damaged = (byte[])packed.Clone();
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            // Flips in the size fields must give this same reason, so the checksum has to be
            // tested before the size is judged.
            Assert.Equal("its checksum fails", PackedPicture.Unpack(damaged, unpacked));
        }
    }
}
