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

    /// <summary>The CPU types a Mach-O file holds code for (one for a thin file, each slice of a universal one); empty when it is none.</summary>
    public static IReadOnlyList<int> MachOArchitectures(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 8)
        {
            return [];
        }

        var magic = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (magic == 0xCAFEBABE)
        {
            var count = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4));
            return Enumerable.Range(0, count).Select(i => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8 + i * 20))).ToList();
        }

        // A 64-bit thin file, little-endian: feedfacf read backwards.
        return magic == 0xCFFAEDFE ? [BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4))] : [];
    }
}
