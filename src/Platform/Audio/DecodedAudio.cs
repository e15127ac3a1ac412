namespace Platform.Audio;

/// <summary>Interleaved float samples with their layout, as a decoder gives them.</summary>
internal readonly record struct DecodedAudio(float[] Samples, int Channels, int Frequency);
