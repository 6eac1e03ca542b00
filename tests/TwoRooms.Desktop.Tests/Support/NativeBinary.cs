using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>What a program or library file says of itself in its header: a Windows PE's machine and subsystem, a Mach-O's architectures.</summary>
public static class NativeBinary
{
    public const int MachOX64 = 0x01000007;
    public const int MachOArm64 = 0x0100000C;

    public static (Machine Machine, Subsystem Subsystem, bool Is64Bit) Pe(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new PEReader(stream);
        var headers = reader.PEHeaders;
        return (headers.CoffHeader.Machine, headers.PEHeader!.Subsystem, headers.PEHeader.Magic == PEMagic.PE32Plus);
    }

    /// <summary>
    /// The slices of a Mach-O file (one for a thin file, each architecture of a universal one): the CPU
    /// type and whether it carries a code signature (Apple silicon runs no unsigned code); empty when it is none.
    /// </summary>
    public static IReadOnlyList<(int Cpu, bool Signed)> MachOSlices(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 8)
        {
            return [];
        }

        var magic = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        var offsets = magic == 0xCAFEBABE
            ? Enumerable.Range(0, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4))).Select(i => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8 + i * 20 + 8))).ToArray()
            : magic == 0xCFFAEDFE ? [0] : []; // a 64-bit thin file, little-endian: feedfacf read backwards
        return offsets.Select(at => (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4)), Signed(bytes, at))).ToList();
    }

    public static IReadOnlyList<int> MachOArchitectures(string file) => MachOSlices(file).Select(s => s.Cpu).ToList();

    private static bool Signed(byte[] bytes, int slice)
    {
        const uint codeSignature = 0x1D;
        var commands = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(slice + 16));
        var at = slice + 32;
        for (var i = 0; i < commands; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at)) == codeSignature)
            {
                return true;
            }

            at += BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
        }

        return false;
    }
}
