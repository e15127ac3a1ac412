/*
 * Turns the bytes of an Ogg Vorbis clip into one array of interleaved floats. Decode checks the
 * stream mark, lets NVorbis read the headers, then gathers blocks until the reader returns 0. Bad
 * input, and the decoding failures listed in the catch filter, leave as InvalidDataException
 * naming the clip.
 */
using NVorbis;

namespace Platform.Audio;

/// <summary>Decodes a whole Ogg Vorbis stream to float samples through NVorbis.</summary>
internal static class OggDecoder
{
    public static DecodedAudio Decode(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 4 || !bytes[..4].SequenceEqual("OggS"u8))
            throw new InvalidDataException($"Ogg clip '{name}' is not an Ogg stream.");
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var channels = reader.Channels;
            if (channels < 1 || reader.SampleRate < 1)
                throw new InvalidDataException($"Ogg clip '{name}' has no Vorbis audio.");

            // The total is known for a complete file; read in blocks in case it is not.
            var expected = reader.TotalSamples > 0 ? reader.TotalSamples * channels : 0;
            // TotalSamples counts frames, so one second of 44100 Hz stereo gives a capacity of
            // 88200 floats. Zero is fine: the list grows as blocks arrive.
            var samples = new List<float>((int)Math.Min(expected, Array.MaxLength));
            var block = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(block, 0, block.Length)) > 0)
                samples.AddRange(block.AsSpan(0, read));
            // Callers may divide the length by the channel count, so a partial last frame is
            // refused.
            if (samples.Count % channels != 0)
                throw new InvalidDataException($"Ogg clip '{name}' ends inside a sample frame.");
            return new DecodedAudio(samples.ToArray(), channels, reader.SampleRate);
        }
        catch (Exception e) when (e is not InvalidDataException and (ArgumentException or InvalidOperationException or EndOfStreamException or IndexOutOfRangeException or NotSupportedException))
        {
            throw new InvalidDataException($"Ogg clip '{name}' could not be decoded: {e.Message}", e);
        }
    }
}
