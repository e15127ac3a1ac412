using Platform.Audio;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Plays named one-shot clips, cycling through a fixed set of channels.
/// <para>Call order (main thread): Awake (name table and <see cref="audioSourceNum"/> channels) → <see cref="PlayAudio"/>.</para>
/// </summary>
public sealed class SFXPlayer : Behaviour
{
    /// <summary>A clip and its name.</summary>
    [Serializable]
    public sealed class Clip
    {
        public AudioClip? audioClip;

        public string name = "";
    }

    public List<Clip> audioClips = [];

    public int audioSourceNum = 1;

    [NonSerialized] private readonly Dictionary<string, Clip> _dictClips = new(StringComparer.Ordinal);
    [NonSerialized] private AudioSource[] _audioSources = [];
    [NonSerialized] private int _audioSourceIndex;

    public IReadOnlyList<AudioSource> audioSources => _audioSources;

    /// <summary>The channel the next clip plays on.</summary>
    public int audioSourceIndex => _audioSourceIndex;

    /// <summary>Plays the named clip once on the next channel; nothing without channels or for an unknown name.</summary>
    public void PlayAudio(string name)
    {
        if (_audioSources.Length == 0 || name is null || !_dictClips.TryGetValue(name, out var clip))
            return;
        var channel = _audioSources[_audioSourceIndex];
        channel.clip = clip.audioClip;
        channel.Play();
        _audioSourceIndex = (_audioSourceIndex + 1) % _audioSources.Length;
    }

    protected override void Awake()
    {
        foreach (var clip in audioClips)
        {
            if (clip is not null)
                _dictClips[clip.name ?? ""] = clip;
        }
        _audioSources = new AudioSource[Math.Max(0, audioSourceNum)];
        for (var i = 0; i < _audioSources.Length; i++)
        {
            var source = sceneObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.loop = false;
            _audioSources[i] = source;
        }
    }
}
