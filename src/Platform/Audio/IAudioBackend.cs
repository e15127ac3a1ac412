namespace Platform.Audio;

/// <summary>
/// Plays what audio sources ask for. The platform keeps the playback clock (a source's time
/// advances with the frame clock); the backend mixes and outputs. Every call comes on the main
/// thread. A voice is one playing clip: a source's main clip or one of its one-shots.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="startTime"/> seconds into it; returns a handle for the other calls.</summary>
    int StartVoice(AudioClip clip, in AudioVoiceSettings settings, float startTime);

    /// <summary>Volume, pitch or looping of a playing voice changed.</summary>
    void UpdateVoice(int voice, in AudioVoiceSettings settings);

    void PauseVoice(int voice, bool paused);

    /// <summary>Stops and forgets the voice (also when it ended by itself).</summary>
    void StopVoice(int voice);
}
