using Platform.Audio;
using Rl = Raylib_cs;

namespace Platform.Raylib.Audio;

/// <summary>
/// Plays voices through the library's audio streams: each voice is a float stream at the clip's
/// rate and channel count, filled from the clip's samples as the device drains it (looping voices
/// wrap without a gap). Without an audio device it logs one warning and hands out handles that
/// play nothing, so sources behave the same. A voice sounds at its own volume times the listener's
/// (<see cref="AudioListener.volume"/>), re-applied in <see cref="Update"/> when the listener's changes. Every call, <see cref="Update"/> included (once per
/// frame, after the host's frame), comes on the main thread.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream buffer: about 46 ms at 44.1 kHz, well over one frame at 30 fps.</summary>
    public const int BufferFrames = 2048;

    private readonly Dictionary<int, Voice> _voices = [];
    private readonly float[] _scratch;
    private int _next;
    private bool _deviceOpen;
    // The listener volume the streams were last set with; Update re-applies when it moves.
    private float _listenerVolume = AudioListener.volume;

    private RaylibAudioBackend(bool deviceOpen, int maxChannels)
    {
        _deviceOpen = deviceOpen;
        _scratch = new float[BufferFrames * maxChannels];
    }

    /// <summary>False when there is no audio device and everything plays silent.</summary>
    public bool HasDevice => _deviceOpen;

    /// <summary>Voices started and not yet stopped.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The volume last given to the voice's stream (own volume × listener volume); 0 for a voice that plays nothing.</summary>
    public float GetOutputVolume(int voice) => _voices.TryGetValue(voice, out var v) ? v.OutputVolume : 0f;

    /// <summary>Opens the default audio device; with none, logs a warning and runs silent.</summary>
    public static RaylibAudioBackend Open()
    {
        AlsaErrorOutput.Silence();
        // The library's own warning would repeat the one below.
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Error);
        Rl.Raylib.InitAudioDevice();
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        if (!Rl.Raylib.IsAudioDeviceReady())
        {
            WindowLog.Warning("no audio device, sound is off");
            return new RaylibAudioBackend(false, 8);
        }
        Rl.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        return new RaylibAudioBackend(true, 8);
    }

    /// <summary>A backend that plays nothing and says so once (for machines known to have no sound).</summary>
    public static RaylibAudioBackend Silent()
    {
        WindowLog.Warning("sound is off");
        return new RaylibAudioBackend(false, 8);
    }

    public int StartVoice(AudioClip clip, in AudioVoiceSettings settings, float startTime)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = ++_next;
        if (!_deviceOpen || clip.samples == 0)
            return id;
        if (clip.channels > 8)
        {
            WindowLog.Error($"Audio clip '{clip.Name}' has {clip.channels} channels; at most 8 can play.");
            return id;
        }
        var stream = Rl.Raylib.LoadAudioStream((uint)clip.frequency, 32, (uint)clip.channels);
        if (!Rl.Raylib.IsAudioStreamValid(stream))
        {
            WindowLog.Error($"Audio clip '{clip.Name}' ({clip.frequency} Hz, {clip.channels} channels) could not be played.");
            return id;
        }
        var start = (int)Math.Clamp(startTime * clip.frequency, 0, Math.Max(0, clip.samples - 1));
        var voice = new Voice(clip, stream) { Position = start };
        Apply(voice, settings);
        Fill(voice);
        Rl.Raylib.PlayAudioStream(stream);
        _voices.Add(id, voice);
        return id;
    }

    public void UpdateVoice(int voice, in AudioVoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var v))
            Apply(v, settings);
    }

    public void PauseVoice(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused)
            return;
        v.Paused = paused;
        if (paused)
            Rl.Raylib.PauseAudioStream(v.Stream);
        else
            Rl.Raylib.ResumeAudioStream(v.Stream);
    }

    public void StopVoice(int voice)
    {
        if (!_voices.Remove(voice, out var v))
            return;
        Rl.Raylib.StopAudioStream(v.Stream);
        Rl.Raylib.UnloadAudioStream(v.Stream);
    }

    /// <summary>Refills the stream buffers the device has played. Once per frame.</summary>
    public void Update()
    {
        var listener = AudioListener.volume;
        var listenerChanged = listener != _listenerVolume;
        _listenerVolume = listener;
        foreach (var voice in _voices.Values)
        {
            if (listenerChanged)
                ApplyVolume(voice);
            if (!voice.Paused)
                Fill(voice);
        }
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray())
            StopVoice(id);
        if (_deviceOpen)
            Rl.Raylib.CloseAudioDevice();
        _deviceOpen = false;
    }

    private void Apply(Voice voice, in AudioVoiceSettings settings)
    {
        voice.Loop = settings.Loop;
        voice.Volume = Math.Clamp(settings.Volume, 0f, 1f);
        ApplyVolume(voice);
        // The device resamples by pitch; zero or negative would stall it.
        Rl.Raylib.SetAudioStreamPitch(voice.Stream, Math.Clamp(MathF.Abs(settings.Pitch), 0.01f, 3f));
    }

    private void ApplyVolume(Voice voice)
    {
        voice.OutputVolume = voice.Volume * AudioListener.volume;
        Rl.Raylib.SetAudioStreamVolume(voice.Stream, voice.OutputVolume);
    }

    private unsafe void Fill(Voice voice)
    {
        var channels = voice.Clip.channels;
        var data = voice.Clip.data;
        var frames = voice.Clip.samples;
        while (Rl.Raylib.IsAudioStreamProcessed(voice.Stream))
        {
            var buffer = _scratch.AsSpan(0, BufferFrames * channels);
            var written = 0;
            while (written < BufferFrames)
            {
                if (voice.Position >= frames)
                {
                    if (!voice.Loop)
                        break;
                    voice.Position = 0;
                }
                var n = Math.Min(BufferFrames - written, frames - voice.Position);
                data.Slice(voice.Position * channels, n * channels).CopyTo(buffer[(written * channels)..]);
                written += n;
                voice.Position += n;
            }
            // Past the end: silence until the platform stops the voice.
            buffer[(written * channels)..].Clear();
            fixed (float* p = buffer)
                Rl.Raylib.UpdateAudioStream(voice.Stream, p, BufferFrames);
        }
    }

    private sealed class Voice(AudioClip clip, Rl.AudioStream stream)
    {
        public AudioClip Clip { get; } = clip;

        public Rl.AudioStream Stream { get; } = stream;

        public int Position { get; set; }

        public bool Loop { get; set; }

        /// <summary>The voice's own volume, 0..1.</summary>
        public float Volume { get; set; }

        /// <summary>What the stream was last set to.</summary>
        public float OutputVolume { get; set; }

        public bool Paused { get; set; }
    }
}
