/*
 * Checks how AudioClip turns encoded bytes into float samples, and how it refuses bytes it can't
 * read. WAV input is built in memory by WavFile.Build, so a test can choose the encoding, the
 * chunk layout or a specific defect. The Ogg tests read a tone from disk, relative to the test's
 * base directory. Some tests call DecodeWav or DecodeOgg directly, while those that go through
 * Decode also cover how the format is recognised from the bytes.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class AudioClipDecodeTests
{
    /// <summary>
    /// Little-endian sample bytes beside the floats expected from them. Signed samples are divided
    /// by 2 to the power of bits minus one, so the 16-bit 0x7FFF gives 32767 / 32768 and full scale
    /// never quite reaches 1. 8-bit samples are unsigned with silence at 128, so 64 becomes (64 -
    /// 128) / 128 = -0.5.
    /// </summary>
    public static TheoryData<string, ushort, ushort, byte[], float[]> Encodings => new()
    {
        { "pcm8", 1, 8, [0, 128, 255, 64], [-1f, 0f, 127 / 128f, -0.5f] },
        { "pcm16", 1, 16, [0x00, 0x80, 0x00, 0x00, 0xFF, 0x7F, 0x00, 0x40], [-1f, 0f, 32767 / 32768f, 0.5f] },
        { "pcm24", 1, 24, [0x00, 0x00, 0x80, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0x7F, 0x00, 0x00, 0xC0], [-1f, 0f, 8388607 / 8388608f, -0.5f] },
        { "pcm32", 1, 32, [0, 0, 0, 0x80, 0, 0, 0, 0x40], [-1f, 0.5f] },
        { "float32", 3, 32, [.. BitConverter.GetBytes(0.25f), .. BitConverter.GetBytes(-0.75f)], [0.25f, -0.75f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Wav_samples_decode_to_floats(string name, ushort format, ushort bits, byte[] data, float[] expected)
    {
        // The same samples must decode alike whether the format code sits in the plain header or
        // in the extensible one's sub-format.
        foreach (var extensible in new[] { false, true })
        {
            var clip = AudioClip.DecodeWav(WavFile.Build(format, 1, 8000, bits, data, extensible), name);

            Assert.Equal(1, clip.channels);
            Assert.Equal(8000, clip.frequency);
            Assert.Equal(expected.Length, clip.samples);
            Assert.Equal(expected, clip.data.ToArray());
        }
    }

    [Fact]
    public void Stereo_wav_keeps_channels_interleaved_and_skips_other_chunks()
    {
        // Three stereo frames, left sample first. The opposite signs would reveal swapped
        // channels.
        short[] frames = [100, -100, 200, -200, 300, -300];
        var data = frames.SelectMany(BitConverter.GetBytes).ToArray();

        var clip = AudioClip.Decode(WavFile.Build(1, 2, 44100, 16, data, extraChunk: true), "stereo");

        Assert.Equal((2, 3), (clip.channels, clip.samples));
        Assert.Equal(3f / 44100f, clip.length);
        var left = new float[6];
        clip.GetData(left, 0);
        // Index 5 is frame 2, channel 1, and index 2 is frame 1, channel 0, because a sample sits
        // at frame * channels + channel.
        Assert.Equal(-300 / 32768f, left[5]);
        Assert.Equal(200 / 32768f, left[2]);
    }

    /// <summary>
    /// Each row breaks one thing and gives the text the error must contain. For example, a 16-bit
    /// stereo frame takes 4 bytes, so 6 data bytes end halfway through the second frame, and
    /// cutting at byte 30 stops inside the format chunk, whose body runs from byte 20 to 36.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "data declared longer than the file", WavFile.Build(1, 1, 8000, 16, [1, 2, 3, 4], declaredDataSize: 400), "truncated: its data chunk declares 400 bytes but only 4 follow" },
        { "half a frame", WavFile.Build(1, 2, 8000, 16, [1, 2, 3, 4, 5, 6]), "ends inside a sample frame" },
        { "cut in the header", WavFile.Build(1, 1, 8000, 16, [1, 2])[..30], "truncated" },
        { "adpcm", WavFile.Build(2, 1, 8000, 4, [1, 2]), "format code 2" },
        { "12-bit", WavFile.Build(1, 1, 8000, 12, [1, 2]), "12-bit PCM" },
        { "64-bit float", WavFile.Build(3, 1, 8000, 64, new byte[8]), "64-bit float" },
        { "not riff", "RIFX0000WAVE"u8.ToArray(), "not a RIFF WAVE" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_wav_gives_an_error_that_says_what_is_wrong(string why, byte[] bytes, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.DecodeWav(bytes, "click.wav"));
        Assert.Contains("'click.wav'", e.Message);
        Assert.Contains(message, e.Message);
        Assert.NotEmpty(why);
    }

    [Fact]
    public void Ogg_vorbis_decodes_to_the_tone_it_was_made_from()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Data", "tone440.ogg"));

        var clip = AudioClip.Decode(bytes, "tone");

        // 5512 frames at 22050 Hz is about a quarter of a second.
        Assert.Equal((1, 22050, 5512), (clip.channels, clip.frequency, clip.samples));
        // Lossy, so compare with the source sine by correlation and level, away from the edges.
        double dot = 0, energy = 0, source = 0;
        var samples = clip.data;
        for (var i = 500; i < 5000; i++)
        {
            var s = 0.5 * Math.Sin(2 * Math.PI * 440 * i / 22050.0);
            dot += samples[i] * s;
            energy += samples[i] * samples[i];
            source += s * s;
        }
        // Dividing by both energies makes the correlation independent of loudness, so it tests
        // pitch and phase; the level is checked separately by the RMS ratio below.
        Assert.True(dot / Math.Sqrt(energy * source) > 0.99, $"correlation {dot / Math.Sqrt(energy * source)}");
        Assert.InRange(Math.Sqrt(energy / source), 0.9, 1.1);
    }

    [Fact]
    public void Broken_ogg_is_refused_by_name()
    {
        // Sixty bytes keep the start of the stream but cut it long before the audio ends.
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Data", "tone440.ogg"))[..60];
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.DecodeOgg(bytes, "tone"));
        Assert.Contains("'tone'", e.Message);
    }

    [Fact]
    public void Unknown_audio_bytes_are_refused()
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.Decode("ID3\u0003xxxx"u8, "song.mp3"));
        Assert.Contains("neither WAV", e.Message);
    }
}
