using System.Globalization;
using Platform.Audio;
using Platform.Lua;
using Platform.Scene;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Named music and sound effects: one music channel with timed volume ramps, and as many effect channels as
/// effects play at once (a channel is added when all are busy). Clips and names are set on the object.
/// <para>Call order (main thread): Awake (channels and name tables) → Update every frame (steps the music ramp).</para>
/// </summary>
[LuaExport]
public sealed class SFXManager : Behaviour
{
    /// <summary>A named clip with its playing volume.</summary>
    [Serializable]
    public sealed class Clip
    {
        public string name = "";

        public AudioClip? audioClip;

        public float vol = 1f;
    }

    [LuaHide]
    public List<Clip> BGMs = [];

    [LuaHide]
    public List<Clip> sounds = [];

    [NonSerialized] private readonly Dictionary<string, Clip> _bgmDic = new(StringComparer.Ordinal);
    [NonSerialized] private readonly Dictionary<string, Clip> _soundDic = new(StringComparer.Ordinal);
    [NonSerialized] private readonly List<AudioSource> _soundSource = [];
    [NonSerialized] private AudioSource? _bgmSource;
    [NonSerialized] private float _bgmVolChangeTime;
    [NonSerialized] private float _bgmVolChangeSpeed;
    [NonSerialized] private float _bgm_default_vol = 1f;

    /// <summary>The music channel.</summary>
    public AudioSource? bgmSource => _bgmSource;

    /// <summary>The effect channels, in the order they were added.</summary>
    [LuaHide]
    public IReadOnlyList<AudioSource> soundSource => _soundSource;

    /// <summary>Seconds left of the running music-volume ramp (0 or less: none).</summary>
    public float bgmVolChangeTime => _bgmVolChangeTime;

    /// <summary>Volume change per second of the running ramp.</summary>
    public float bgmVolChangeSpeed => _bgmVolChangeSpeed;

    /// <summary>Number of effect channels.</summary>
    public int soundSourceCount => _soundSource.Count;

    /// <summary>Stops any ramp and starts the named music at its own volume; the music channel, or absent for an unknown name.</summary>
    public AudioSource? PlayBGM(string name)
    {
        _bgmVolChangeTime = 0f;
        return StartBGM(name, setVolume: true);
    }

    /// <summary>Sets the music volume to <paramref name="startVol"/>, ramps it to <paramref name="endVol"/> over <paramref name="time"/> seconds, and starts the named music.</summary>
    public AudioSource? PlayBGM(string name, float startVol, float endVol, float time)
    {
        var source = RequireBgmSource();
        source.volume = startVol;
        StartRamp(startVol, endVol, time);
        return StartBGM(name, setVolume: false);
    }

    public void StopBGM()
    {
        var source = RequireBgmSource();
        source.Stop();
        source.clip = null;
    }

    /// <summary>Ramps the music from its current volume to <paramref name="endVol"/> over <paramref name="time"/> seconds.</summary>
    public void ChangeBGMVol(float endVol, float time) => StartRamp(RequireBgmSource().volume, endVol, time);

    /// <summary>Ramps the music back to the volume of the clip playing.</summary>
    public void ResetBGMVol(float time) => ChangeBGMVol(_bgm_default_vol, time);

    /// <summary>Plays the named effect on the first idle channel (one is added when all are busy); absent for an unknown name.</summary>
    public AudioSource? PlaySound(string name, bool isLoop)
    {
        AudioSource? channel = null;
        foreach (var source in _soundSource)
        {
            if (!source.isPlaying)
            {
                channel = source;
                break;
            }
        }
        channel ??= AddChannel();
        if (name is null || !_soundDic.TryGetValue(name, out var clip))
            return null;
        channel.volume = clip.vol;
        channel.loop = isLoop;
        channel.clip = clip.audioClip;
        channel.Play();
        return channel;
    }

    /// <summary>Stops the first effect channel playing the named effect's clip.</summary>
    public void StopSound(string name)
    {
        if (name is null || !_soundDic.TryGetValue(name, out var clip))
            return;
        foreach (var source in _soundSource)
        {
            if (ReferenceEquals(source.clip, clip.audioClip))
            {
                source.Stop();
                return;
            }
        }
    }

    /// <summary>"name" → <see cref="PlayBGM(string)"/>; "name,startVol,endVol,time" → the ramped form; anything else does nothing.</summary>
    public void AniTriggerPlayBGM(string parm)
    {
        var parts = (parm ?? "").Split(',');
        if (parts.Length == 4)
        {
            if (TryFloat(parts[1], out var start) && TryFloat(parts[2], out var end) && TryFloat(parts[3], out var time))
                PlayBGM(parts[0], start, end, time);
            else
                Log.Error("AniTriggerPlayBGM: expected name,startVol,endVol,time with numbers, got \"{0}\"", parm);
        }
        else if (parts.Length == 1)
        {
            PlayBGM(parts[0]);
        }
    }

    /// <summary>"name" → <see cref="PlaySound"/> once; "name,True|False" → with that loop flag; anything else does nothing.</summary>
    public void AniTriggerPlaySound(string parm)
    {
        var parts = (parm ?? "").Split(',');
        if (parts.Length == 2)
        {
            if (bool.TryParse(parts[1].Trim(), out var isLoop))
                PlaySound(parts[0], isLoop);
            else
                Log.Error("AniTriggerPlaySound: expected name,True or name,False, got \"{0}\"", parm);
        }
        else if (parts.Length == 1)
        {
            PlaySound(parts[0], false);
        }
    }

    protected override void Awake()
    {
        _bgmSource = sceneObject.AddComponent<AudioSource>();
        _bgmSource.playOnAwake = false;
        AddChannel();
        Fill(_bgmDic, BGMs, "BGMs");
        Fill(_soundDic, sounds, "sounds");
    }

    protected override void Update()
    {
        if (_bgmVolChangeTime <= 0f || _bgmSource is null)
            return;
        var delta = Time.deltaTime;
        var step = Math.Min(_bgmVolChangeTime, delta);
        _bgmVolChangeTime -= delta;
        _bgmSource.volume += step * _bgmVolChangeSpeed;
    }

    private AudioSource? StartBGM(string name, bool setVolume)
    {
        if (name is null || !_bgmDic.TryGetValue(name, out var clip))
            return null;
        var source = RequireBgmSource();
        if (source.clip is not null && ReferenceEquals(source.clip, clip.audioClip))
            return source;
        if (setVolume)
            source.volume = clip.vol;
        source.loop = true;
        source.clip = clip.audioClip;
        source.Play();
        _bgm_default_vol = clip.vol;
        return source;
    }

    private void StartRamp(float from, float to, float time)
    {
        if (time <= 0f)
        {
            // No time to ramp over: go straight to the target.
            _bgmVolChangeTime = 0f;
            RequireBgmSource().volume = to;
            return;
        }
        _bgmVolChangeTime = time;
        _bgmVolChangeSpeed = (to - from) / time;
    }

    private AudioSource AddChannel()
    {
        var source = sceneObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        _soundSource.Add(source);
        return source;
    }

    private AudioSource RequireBgmSource() =>
        _bgmSource ?? throw new InvalidOperationException($"SFXManager on '{sceneObject.Name}' has not been created yet.");

    private void Fill(Dictionary<string, Clip> table, List<Clip> clips, string field)
    {
        foreach (var clip in clips)
        {
            if (clip is null)
                continue;
            if (!table.TryAdd(clip.name ?? "", clip))
                throw new InvalidOperationException($"SFXManager on '{sceneObject.Name}': the name \"{clip.name}\" is used twice in {field}.");
        }
    }

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
