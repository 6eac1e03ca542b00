using System.Buffers.Binary;
using Concentus;
using Concentus.Enums;

namespace TwoRooms.Engine.Audio;

/// <summary>
/// A music loop compressed with Opus (Concentus, a managed build of the reference codec), written
/// by the content build in place of its WAV file and decoded as it plays, at a tenth of the size.
///
/// Opus frames depend on the ones before them and the encoder delays its output, so a loop cut
/// from a plain encoding would click where it wraps. Here the encoder is first fed the loop's own
/// last <see cref="PrerollFrames"/> frames, then the loop, then its start again: the decoder plays
/// the pre-roll silently (so it stands where it would in the middle of the music), drops the
/// encoder's delay and then gives exactly the loop's samples. Every round starts the same way
/// from a fresh decoder, so each round is the same and its end runs into its start as the music does.
///
/// Layout (little-endian): "TROL", channels (16 bits), pre-roll frames (16 bits), samples to drop
/// after the pre-roll (32 bits), the loop's length in samples (64 bits), packet count (32 bits),
/// then each packet as its length (16 bits) and its bytes. Always 48 kHz, 20 ms frames.
/// </summary>
public sealed class OpusLoop : IDisposable
{
    public const string Extension = ".opusloop";
    public const int SampleRate = 48000;
    public const int FrameSamples = SampleRate / 50;
    public const int PrerollFrames = 8;

    /// <summary>Ample for mono music from a synthesiser; about a tenth of 16-bit PCM at 48 kHz.</summary>
    public const int Bitrate = 64000;

    /// <summary>The largest packet a loop file holds.</summary>
    public const int MaxPacket = 1275;

    private const int HeaderSize = 24;

    private static ReadOnlySpan<byte> Magic => "TROL"u8;

    // Where each packet's length field starts in the file, and last where the packets end.
    private readonly int[] starts;
    private readonly Stream file;

    private OpusLoop(int channels, int preroll, int skip, long length, Stream file, int[] starts) =>
        (Channels, Preroll, Skip, Length, this.file, this.starts) = (channels, preroll, skip, length, file, starts);

    public int Channels { get; }

    /// <summary>How many packets at the start are played silently before each round.</summary>
    public int Preroll { get; }

    /// <summary>Samples decoded after the pre-roll that come before the loop (the encoder's delay).</summary>
    public int Skip { get; }

    /// <summary>The loop's length in samples (per channel).</summary>
    public long Length { get; }

    public int PacketCount => starts.Length - 1;

    /// <summary>Whether <paramref name="header"/> begins like a loop file.</summary>
    public static bool HasMagic(ReadOnlySpan<byte> header) => header.StartsWith(Magic);

    /// <summary>Compresses a mono 48 kHz loop; the same samples give the same bytes on every build.</summary>
    public static byte[] Encode(ReadOnlySpan<short> loop)
    {
        if (loop.IsEmpty)
        {
            throw new ArgumentException("a loop needs samples");
        }

        ManagedCodecOnly();
        var encoder = OpusCodecFactory.CreateEncoder(SampleRate, 1, OpusApplication.OPUS_APPLICATION_AUDIO);
        (encoder.Bitrate, encoder.Complexity, encoder.SignalType) = (Bitrate, 10, OpusSignal.OPUS_SIGNAL_MUSIC);
        var skip = encoder.Lookahead;
        var preroll = PrerollFrames * FrameSamples;
        var frames = (preroll + skip + loop.Length + FrameSamples - 1) / FrameSamples;
        var input = new short[frames * FrameSamples];
        for (var i = 0; i < input.Length; i++)
        {
            input[i] = loop[(int)(((i - preroll) % (long)loop.Length + loop.Length) % loop.Length)];
        }

        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], PrerollFrames);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], skip);
        BinaryPrimitives.WriteInt64LittleEndian(header[12..], loop.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], frames);
        file.Write(header);
        var packet = new byte[2 + MaxPacket];
        for (var f = 0; f < frames; f++)
        {
            var length = encoder.Encode(input.AsSpan(f * FrameSamples, FrameSamples), FrameSamples, packet.AsSpan(2), MaxPacket);
            BinaryPrimitives.WriteUInt16LittleEndian(packet, (ushort)length);
            file.Write(packet, 0, 2 + length);
        }

        return file.ToArray();
    }

    /// <summary>
    /// The loop in <paramref name="file"/>, which it keeps and reads its packets from as they play (a
    /// packet's bytes are not held) until it is disposed; throws <see cref="InvalidDataException"/> for
    /// a file that is not whole and consistent, and a file it refuses stays the caller's to close.
    /// </summary>
    public static OpusLoop Read(Stream file)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        file.Position = 0;
        if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !HasMagic(header))
        {
            throw new InvalidDataException("not an Opus loop file (no TROL header)");
        }

        var channels = BinaryPrimitives.ReadUInt16LittleEndian(header[4..]);
        var preroll = BinaryPrimitives.ReadUInt16LittleEndian(header[6..]);
        var skip = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        var length = BinaryPrimitives.ReadInt64LittleEndian(header[12..]);
        var count = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        var starts = new List<int>();
        Span<byte> size = stackalloc byte[2];
        var at = (long)HeaderSize;
        for (var i = 0; i < count; i++)
        {
            starts.Add((int)at);
            file.Position = at;
            if (file.ReadAtLeast(size, 2, throwOnEndOfStream: false) < 2 || at + 2 + BinaryPrimitives.ReadUInt16LittleEndian(size) > file.Length)
            {
                throw new InvalidDataException($"the Opus loop file ends inside packet {i + 1} of {count}");
            }

            at += 2 + BinaryPrimitives.ReadUInt16LittleEndian(size);
        }

        starts.Add((int)at);
        if (channels != 1 || length <= 0 || skip < 0 || (long)(count - preroll) * FrameSamples < skip + length)
        {
            throw new InvalidDataException($"the Opus loop file's header does not fit its {count} packets");
        }

        return new OpusLoop(channels, preroll, skip, length, file, [.. starts]);
    }

    /// <summary>Packet <paramref name="index"/>'s bytes, read into <paramref name="buffer"/> (<see cref="MaxPacket"/> long).</summary>
    public ReadOnlySpan<byte> ReadPacket(int index, byte[] buffer)
    {
        var packet = buffer.AsSpan(0, starts[index + 1] - starts[index] - 2);
        file.Position = starts[index] + 2;
        file.ReadExactly(packet);
        return packet;
    }

    public void Dispose() => file.Dispose();

    /// <summary>One round of the loop decoded whole, 16-bit mono samples as bytes in the machine's order (for a voice that cannot stream).</summary>
    public byte[] DecodeRound()
    {
        var round = new byte[Length * 2];
        new OpusLoopReader(this).Fill(round); // not disposed: that would close the loop's file, the caller's
        return round;
    }

    /// <summary>A decoder for the packets, new, as every round starts.</summary>
    internal static IOpusDecoder NewDecoder()
    {
        ManagedCodecOnly();
        return OpusCodecFactory.CreateDecoder(SampleRate, 1);
    }

    // A system's own libopus would encode other bytes than the build machine's and is not shipped: the managed codec always.
    private static void ManagedCodecOnly() => OpusCodecFactory.AttemptToUseNativeLibrary = false;
}
