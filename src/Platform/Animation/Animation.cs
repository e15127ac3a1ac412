using Platform.Scene;

namespace Platform.Animation;

/// <summary>
/// The single-clip player: named states over its clips, one playing at a time at its state's speed. A clip that
/// does not loop stops at its end (ClampForever holds it and keeps playing). With <see cref="playAutomatically"/>,
/// the first pass after it is enabled plays <see cref="clip"/> (unless something was played first). It steps in the host's animation pass, after the routines. Main thread.
/// </summary>
public sealed class Animation : Behaviour
{
    // Bound to this object; a copy makes its own.
    [NonSerialized] private readonly List<AnimationState> _states = [];
    [NonSerialized] private AnimationState? _playing;
    [NonSerialized] private bool _autoPlayPending;

    /// <summary>The default clip.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Every clip of the player; <see cref="clip"/> is added when missing.</summary>
    public List<AnimationClip> clips { get; set; } = [];

    public bool playAutomatically { get; set; } = true;

    public bool isPlaying => _playing is not null;

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => FindState(name);

    /// <summary>Every state, in clip order.</summary>
    public IReadOnlyList<AnimationState> states
    {
        get
        {
            SyncStates();
            return _states;
        }
    }

    public int GetClipCount() => states.Count;

    public AnimationClip? GetClip(string name) => FindState(name)?.clip;

    public void AddClip(AnimationClip newClip, string name)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        ArgumentException.ThrowIfNullOrEmpty(name);
        SyncStates();
        if (FindState(name) is not null)
            throw new ArgumentException($"Animation on '{Name}': a state '{name}' exists already", nameof(name));
        _states.Add(new AnimationState(name, newClip));
    }

    public bool IsPlaying(string name) => _playing?.name == name;

    /// <summary>Plays the default clip; false without one.</summary>
    public bool Play() => clip is not null && Play(StateOf(clip).name);

    /// <summary>Plays the state named <paramref name="name"/> from its start; an unknown name is an error.</summary>
    public bool Play(string name)
    {
        var state = FindState(name) ?? throw new ArgumentException($"Animation on '{Name}': there is no clip named '{name}'", nameof(name));
        var player = state.Player;
        if (player is null || !ReferenceEquals(player.Bound.Owner, sceneObject))
            player = state.Player = new ClipPlayer(BoundClip.Bind(state.clip, sceneObject));
        player.WrapMode = state.wrapMode;
        _playing = state;
        _autoPlayPending = false;
        player.Restart();
        return true;
    }

    public void Stop() => _playing = null;

    protected override void OnEnable()
    {
        AnimationSystem.Add(this);
        _autoPlayPending = _playing is null;
    }

    protected override void OnDisable() => AnimationSystem.Remove(this);

    internal void Step(float delta)
    {
        if (_autoPlayPending)
        {
            _autoPlayPending = false;
            if (playAutomatically && clip is not null)
                Play();
        }
        var state = _playing;
        if (state?.Player is not { } player)
            return;
        player.Advance((double)delta * state.speed);
        if (ReferenceEquals(_playing, state) && player.ReachedEnd && state.wrapMode != WrapMode.ClampForever)
            _playing = null;
    }

    private AnimationState? FindState(string name)
    {
        SyncStates();
        foreach (var s in _states)
        {
            if (s.name == name)
                return s;
        }
        return null;
    }

    private AnimationState StateOf(AnimationClip c)
    {
        SyncStates();
        return _states.First(s => ReferenceEquals(s.clip, c));
    }

    // Clips set by content arrive after construction: each gets a state named after it the first time it is seen.
    private void SyncStates()
    {
        if (clip is not null && !clips.Contains(clip))
            clips.Insert(0, clip);
        foreach (var c in clips)
        {
            if (c is null)
                continue;
            var known = false;
            foreach (var s in _states)
                known |= ReferenceEquals(s.clip, c);
            if (!known)
                _states.Add(new AnimationState(c.Name, c));
        }
    }
}
