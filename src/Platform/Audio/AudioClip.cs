using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// A sound held as 32-bit float samples in -1..1, interleaved by channel. <see cref="samples"/>
/// counts sample frames (one value per channel). Made from samples or decoded from WAV or Ogg
/// Vorbis bytes. Main thread only.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        Name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public int channels { get; private set; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; private set; }

    /// <summary>Sample frames (per channel).</summary>
    public int samples => _data.Length / channels;

    /// <summary>Duration in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>Counts <see cref="SetData"/> calls; an audio backend re-reads the samples when it changes.</summary>
    public int version { get; private set; }

    /// <summary>The interleaved samples, for the audio backend.</summary>
    public ReadOnlySpan<float> data => _data;

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        CheckFormat(name, channels, frequency);
        if (lengthSamples < 0 || (long)lengthSamples * channels > Array.MaxLength)
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), $"Audio clip '{name}': {lengthSamples} samples is not a possible length.");
        return new AudioClip(name, new float[lengthSamples * channels], channels, frequency);
    }

    /// <summary>A clip of the given interleaved samples (copied).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        CheckFormat(name, channels, frequency);
        if (interleaved.Length % channels != 0)
            throw new ArgumentException($"Audio clip '{name}': {interleaved.Length} samples do not split into {channels} channels.", nameof(interleaved));
        return new AudioClip(name, interleaved.ToArray(), channels, frequency);
    }

    /// <summary>Decodes WAV or Ogg Vorbis bytes, told apart by their first bytes.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        if (bytes.Length >= 4 && bytes[..4].SequenceEqual("RIFF"u8))
            return DecodeWav(bytes, name);
        if (bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8))
            return DecodeOgg(bytes, name);
        throw new InvalidDataException($"Audio clip '{name}' is neither WAV (RIFF) nor Ogg Vorbis (OggS) data.");
    }

    /// <summary>Decodes a RIFF WAVE file: PCM 8, 16, 24 or 32 bit, or 32-bit float.</summary>
    public static AudioClip DecodeWav(ReadOnlySpan<byte> bytes, string name = "")
    {
        var wav = WavDecoder.Decode(bytes, name);
        return new AudioClip(name, wav.Samples, wav.Channels, wav.Frequency);
    }

    /// <summary>Decodes an Ogg Vorbis stream.</summary>
    public static AudioClip DecodeOgg(ReadOnlySpan<byte> bytes, string name = "")
    {
        var ogg = OggDecoder.Decode(bytes, name);
        return new AudioClip(name, ogg.Samples, ogg.Channels, ogg.Frequency);
    }

    /// <summary>Copies samples starting at frame <paramref name="offsetSamples"/> into <paramref name="destination"/>; returns how many values were copied.</summary>
    public int GetData(Span<float> destination, int offsetSamples)
    {
        ThrowIfDestroyed();
        var start = CheckOffset(offsetSamples);
        var count = Math.Min(destination.Length, _data.Length - start);
        _data.AsSpan(start, count).CopyTo(destination);
        return count;
    }

    /// <summary>Takes the samples, channels and rate of <paramref name="source"/> (its sound file changed); sources play the new sound from their next play.</summary>
    public void Replace(AudioClip source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ThrowIfDestroyed();
        _data = source._data.ToArray();
        channels = source.channels;
        frequency = source.frequency;
        version++;
    }

    /// <summary>Writes interleaved samples starting at frame <paramref name="offsetSamples"/>.</summary>
    public void SetData(ReadOnlySpan<float> source, int offsetSamples)
    {
        ThrowIfDestroyed();
        var start = CheckOffset(offsetSamples);
        if (source.Length > _data.Length - start)
            throw new ArgumentException($"Audio clip '{Name}': {source.Length} samples at frame {offsetSamples} run past its end ({samples} frames).", nameof(source));
        source.CopyTo(_data.AsSpan(start));
        version++;
    }

    private int CheckOffset(int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > samples)
            throw new ArgumentOutOfRangeException(nameof(offsetSamples), $"Audio clip '{Name}' has {samples} frames; frame {offsetSamples} is outside it.");
        return offsetSamples * channels;
    }

    private static void CheckFormat(string name, int channels, int frequency)
    {
        if (channels is < 1 or > 8)
            throw new ArgumentOutOfRangeException(nameof(channels), $"Audio clip '{name}': {channels} channels is not supported (1 to 8).");
        if (frequency is < 1000 or > 384000)
            throw new ArgumentOutOfRangeException(nameof(frequency), $"Audio clip '{name}': {frequency} Hz is not a supported sample rate.");
    }
}
