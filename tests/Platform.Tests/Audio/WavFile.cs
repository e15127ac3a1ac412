/*
 * Writes a WAV file chunk by chunk into memory, with options to use the extensible header, insert
 * an unrelated chunk or declare a false data size, so that decoder tests can produce both valid
 * and damaged input.
 */
using System.Buffers.Binary;

namespace Platform.Tests.Audio;

/// <summary>Builds RIFF WAVE bytes for tests.</summary>
internal static class WavFile
{
    public static byte[] Build(ushort format, ushort channels, int rate, ushort bits, byte[] data, bool extensible = false, int? declaredDataSize = null, bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, filled in once the total length is known.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            // An odd-sized chunk before the format: readers must skip it and its pad byte.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("fmt "u8);
        // The extensible form adds 24 bytes to the 16: a 2-byte extension size, then the 22 bytes
        // that it counts.
        w.Write(extensible ? 40 : 16);
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write(bits);
            // Speaker mask: front centre for mono, otherwise front left and right.
            w.Write(channels == 1 ? 4 : 3);
            var guid = new byte[16];
            // The format tag above holds 0xFFFE in this form, so the real format code goes in the
            // first two bytes of the sub-format GUID.
            BinaryPrimitives.WriteUInt16LittleEndian(guid, format);
            w.Write(guid);
        }
        w.Write("data"u8);
        w.Write(declaredDataSize ?? data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out its own 8-byte chunk header. It follows the real length even
        // when declaredDataSize is false, so that the data chunk alone is wrong.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
