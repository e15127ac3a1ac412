namespace Platform.Audio;

/// <summary>
/// Plays nothing, on purpose: the headless default. Hands out handles so sources work unchanged, and keeps
/// each voice's level so a headless run can tell what would be heard. Main thread.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = [];
    private int _next;

    /// <summary>Voices started and not yet stopped.</summary>
    public int VoiceCount => _voices.Count;

    public int StartVoice(AudioClip clip, in AudioVoiceSettings settings, float startTime)
    {
        var id = ++_next;
        _voices.Add(id, new Voice { Volume = settings.Volume });
        return id;
    }

    public void UpdateVoice(int voice, in AudioVoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Volume = settings.Volume;
    }

    public void PauseVoice(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Paused = paused;
    }

    public void StopVoice(int voice) => _voices.Remove(voice);

    /// <summary>
    /// The level the voice would be heard at now: its own volume times the listener's, 0 while paused or
    /// once stopped.
    /// </summary>
    public float GetOutputVolume(int voice) =>
        _voices.TryGetValue(voice, out var v) && !v.Paused ? Math.Clamp(v.Volume, 0f, 1f) * AudioListener.volume : 0f;

    private sealed class Voice
    {
        public float Volume { get; set; }

        public bool Paused { get; set; }
    }
}
