using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// Plays an audio clip on its object. State changes (play, pause, stop, one-shots) happen at once
/// on the main thread; playback time advances at the start of each frame's update phase by the
/// frame's real time times <see cref="pitch"/>, so on the headless host it follows the frames given.
/// With <see cref="playOnAwake"/> the clip starts when the source is enabled. Disabling the source
/// (or its object) stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    [NonSerialized] private float _time;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _paused;
    [NonSerialized] private int _voice;
    [NonSerialized] private readonly List<OneShot> _oneShots = [];

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            StopMain();
            _clip = value;
            _time = 0f;
        }
    }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Playback speed, 0 to 3.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            if (float.IsNaN(value) || value < 0f || value > 3f)
                throw new ArgumentOutOfRangeException(nameof(value), $"Audio source '{Name}': pitch must be 0 to 3, got {value}.");
            _pitch = value;
            Refresh();
        }
    }

    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Refresh();
        }
    }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Refresh();
        }
    }

    public bool playOnAwake { get; set; } = true;

    /// <summary>True while the main clip plays (not while paused; one-shots do not count).</summary>
    public bool isPlaying => _playing && !_paused;

    /// <summary>Seconds into the clip. Setting it while playing continues from there.</summary>
    public float time
    {
        get => _time;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), $"Audio source '{Name}': time must be 0 or more, got {value}.");
            _time = _clip is null ? 0f : Math.Min(value, _clip.length);
            if (_playing)
            {
                StopVoice();
                StartVoice();
            }
        }
    }

    public int timeSamples
    {
        get => _clip is null ? 0 : (int)(_time * _clip.frequency);
        set => time = _clip is null ? 0f : value / (float)_clip.frequency;
    }

    /// <summary>One-shots still sounding.</summary>
    public int oneShotCount => _oneShots.Count;

    /// <summary>Plays the clip from the start (or restarts it). Without a clip nothing happens.</summary>
    public void Play()
    {
        ThrowIfDestroyed();
        if (_clip is null || !isActiveAndEnabled)
            return;
        StopMain();
        _time = 0f;
        _playing = true;
        _paused = false;
        StartVoice();
        AudioSystem.Track(this);
    }

    public void Pause()
    {
        if (!_playing || _paused)
            return;
        _paused = true;
        if (_voice != 0)
            AudioSystem.Backend.PauseVoice(_voice, true);
    }

    public void UnPause()
    {
        if (!_playing || !_paused)
            return;
        _paused = false;
        if (_voice != 0)
            AudioSystem.Backend.PauseVoice(_voice, false);
        AudioSystem.Track(this);
    }

    /// <summary>Stops the clip and every one-shot; the time goes back to 0.</summary>
    public void Stop()
    {
        StopMain();
        _time = 0f;
        foreach (var s in _oneShots)
            AudioSystem.Backend.StopVoice(s.Voice);
        _oneShots.Clear();
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever plays, at <paramref name="volumeScale"/> of the volume.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShotClip);
        ThrowIfDestroyed();
        if (!isActiveAndEnabled)
            return;
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        var voice = AudioSystem.Backend.StartVoice(oneShotClip, new AudioVoiceSettings(EffectiveVolume * scale, _pitch, false), 0f);
        _oneShots.Add(new OneShot(oneShotClip, voice, scale, 0f));
        AudioSystem.Track(this);
    }

    private float EffectiveVolume => _mute ? 0f : _volume;

    private void StartVoice() =>
        _voice = AudioSystem.Backend.StartVoice(_clip!, new AudioVoiceSettings(EffectiveVolume, _pitch, _loop), _time);

    private void StopVoice()
    {
        if (_voice != 0)
            AudioSystem.Backend.StopVoice(_voice);
        _voice = 0;
    }

    private void StopMain()
    {
        StopVoice();
        _playing = false;
        _paused = false;
    }

    private void Refresh()
    {
        if (_voice != 0)
            AudioSystem.Backend.UpdateVoice(_voice, new AudioVoiceSettings(EffectiveVolume, _pitch, _loop));
        foreach (var s in _oneShots)
            AudioSystem.Backend.UpdateVoice(s.Voice, new AudioVoiceSettings(EffectiveVolume * s.Scale, _pitch, false));
    }

    /// <summary>Moves playback on by <paramref name="dt"/> real seconds; false when nothing is left to advance.</summary>
    internal bool Advance(float dt)
    {
        var step = dt * _pitch;
        if (_playing && !_paused && _clip is { } c)
        {
            _time += step;
            var length = c.length;
            if (_time >= length)
            {
                if (_loop && length > 0f)
                {
                    _time %= length;
                }
                else
                {
                    StopMain();
                    _time = 0f;
                }
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var s = _oneShots[i];
            var elapsed = s.Elapsed + step;
            if (elapsed >= s.Clip.length)
            {
                AudioSystem.Backend.StopVoice(s.Voice);
                _oneShots.RemoveAt(i);
            }
            else
            {
                _oneShots[i] = s with { Elapsed = elapsed };
            }
        }
        return (_playing && !_paused) || _oneShots.Count > 0;
    }

    protected override void OnEnable()
    {
        if (playOnAwake && _clip is not null)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        AudioSystem.Untrack(this);
    }

    private readonly record struct OneShot(AudioClip Clip, int Voice, float Scale, float Elapsed);
}
