using Platform.Animation;
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Plays the state <see cref="stateName"/> (<see cref="aniName"/> when empty) of the first animator in its subtree
/// whenever it is enabled, and times it by the clip named <see cref="aniName"/>: <see cref="SetTimeScale"/> gives the
/// animator and every particle system of the subtree the speed clip length ÷ time. Main thread.
/// </summary>
[LuaExport]
public sealed class AnimationController : Behaviour, IAniController
{
    public string aniName = "";

    public string stateName = "";

    [NonSerialized] private List<ParticleSystem> _particleSystems = [];
    [NonSerialized] private Animator? _animator;
    [NonSerialized] private AnimationClip? _clip;

    public IReadOnlyList<ParticleSystem> particleSystems => _particleSystems;

    public Animator? animator => _animator;

    public AnimationClip? clip => _clip;

    /// <summary>Sets the clip's wrap mode to Loop or back to Default.</summary>
    public void SetLoop(bool isLoop)
    {
        if (_clip is not null)
            _clip.wrapMode = isLoop ? WrapMode.Loop : WrapMode.Default;
    }

    /// <summary>The clip's length, or 1 without a clip.</summary>
    public float GetDuration() => _clip?.length ?? 1f;

    public void SetTimeScale(float time) =>
        AnimationTiming.Apply(AnimationTiming.SpeedFor(GetDuration(), time, $"AnimationController on '{Name}'"), _animator, _particleSystems);

    protected override void Awake()
    {
        _particleSystems = [.. GetComponentsInChildren<ParticleSystem>(true)];
        _animator = GetComponentInChildren<Animator>(true);
        if (string.IsNullOrEmpty(stateName))
            stateName = aniName;
        _clip = _animator?.runtimeAnimatorController?.animationClips.FirstOrDefault(c => c.Name == aniName);
    }

    protected override void OnEnable()
    {
        if (_animator is not null && !string.IsNullOrEmpty(stateName))
            _animator.Play(stateName);
    }
}
