using Platform.Animation;
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Fires triggers of the first animator in its subtree, each timed by the clip listed for it in <see cref="aniList"/>:
/// the animator and every particle system of the subtree get the speed clip length ÷ time (1 for a time of −1).
/// Main thread.
/// </summary>
[LuaExport]
public sealed class AnimationControllerManual : Behaviour, IAniControllerManual
{
    /// <summary>A clip and the trigger that starts it.</summary>
    [Serializable]
    public sealed class Data
    {
        public AnimationClip? anichip;

        public string triName = "";
    }

    public List<Data> aniList = [];

    [NonSerialized] private List<ParticleSystem> _particleSystems = [];
    [NonSerialized] private Animator? _animator;

    public IReadOnlyList<ParticleSystem> particleSystems => _particleSystems;

    public Animator? animator => _animator;

    /// <summary>The length of the first listed clip for <paramref name="triName"/>, or 1.</summary>
    public float GetDuration(string triName)
    {
        foreach (var d in aniList)
        {
            if (d.triName == triName && d.anichip is not null)
                return d.anichip.length;
        }
        return 1f;
    }

    public void SetTimeScale(string triName, float time)
    {
        var speed = time == -1f ? 1f : AnimationTiming.SpeedFor(GetDuration(triName), time, $"AnimationControllerManual on '{Name}'");
        AnimationTiming.Apply(speed, _animator, _particleSystems);
    }

    /// <summary>Times the animation for <paramref name="time"/> seconds (−1: natural speed), then fires the trigger.</summary>
    public void SetTrigger(string triName, float time)
    {
        SetTimeScale(triName, time);
        _animator?.SetTrigger(triName);
    }

    protected override void Awake()
    {
        _particleSystems = [.. GetComponentsInChildren<ParticleSystem>(true)];
        _animator = GetComponentInChildren<Animator>(true);
    }
}
