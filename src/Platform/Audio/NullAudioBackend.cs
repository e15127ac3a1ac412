namespace Platform.Audio;

/// <summary>Plays nothing, on purpose: the headless default. Hands out handles so sources work unchanged.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int _next;

    public int StartVoice(AudioClip clip, in AudioVoiceSettings settings, float startTime) => ++_next;

    public void UpdateVoice(int voice, in AudioVoiceSettings settings) { }

    public void PauseVoice(int voice, bool paused) { }

    public void StopVoice(int voice) { }
}
