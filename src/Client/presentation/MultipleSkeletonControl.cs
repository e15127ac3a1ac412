using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Skeletal;

namespace Vireo;

/// <summary>
/// Plays the starting animations of all the skeleton graphics of its subtree one after another on the first
/// graphic (the others are hidden at creation: they only name what plays), restarted whenever enabled; its
/// duration is the sum of theirs. Main thread.
/// </summary>
public sealed class MultipleSkeletonControl : Behaviour, IAniController
{
    [NonSerialized] private SkeletonGraphic[] _skeletonGraphic = [];
    [NonSerialized] private List<ParticleSystem> _particleSystems = [];
    [NonSerialized] private (string Name, bool Loop)[] _temp = [];
    [NonSerialized] private bool _init;
    [NonSerialized] private bool _waiting;

    public IReadOnlyList<SkeletonGraphic> skeletonGraphic => _skeletonGraphic;

    public IReadOnlyList<ParticleSystem> particleSystems => _particleSystems;

    /// <summary>Each graphic's starting animation and loop flag, collected at the first restart.</summary>
    public IReadOnlyList<(string Name, bool Loop)> temp => _temp;

    public void RestartPlayAni()
    {
        if (!_init)
        {
            _init = true;
            _temp = [.. _skeletonGraphic.Select(g => (g.startingAnimation, g.startingLoop))];
        }

        _waiting = _skeletonGraphic.Length > 0 && _skeletonGraphic[0].AnimationState is null;
        if (_skeletonGraphic.Length == 0 || _skeletonGraphic[0].AnimationState is not { } state)
            return;
        var data = state.Data;
        var first = true;
        foreach (var (name, loop) in _temp)
        {
            if (data.FindAnimation(name) is not { } animation)
            {
                PlatformLog.Error($"MultipleSkeletonControl on '{Name}': {data.Name} has no animation '{name}'; it is left out.");
                continue;
            }

            if (first)
                state.SetAnimation(0, animation, loop);
            else
                state.AddAnimation(0, animation, loop, 0f);
            first = false;
        }
    }

    /// <summary>Does nothing: each animation keeps its own loop flag.</summary>
    public void SetLoop(bool isLoop)
    {
    }

    /// <summary>The sum of the graphics' starting animations' durations.</summary>
    public float GetDuration() => _skeletonGraphic.Sum(g => SkeletonTiming.DurationOf(g, g.startingAnimation) ?? 0f);

    public void SetTimeScale(float time)
    {
        if (!SkeletonTiming.TrySpeedFor(GetDuration(), time, $"MultipleSkeletonControl on '{Name}'", out var speed))
            return;
        if (_skeletonGraphic.Length > 0)
            _skeletonGraphic[0].timeScale = speed;
        SkeletonTiming.SetParticleSpeed(_particleSystems, speed);
    }

    protected override void Awake()
    {
        _skeletonGraphic = GetComponentsInChildren<SkeletonGraphic>(true);
        _particleSystems = [.. GetComponentsInChildren<ParticleSystem>(true)];
        for (var i = 1; i < _skeletonGraphic.Length; i++)
            _skeletonGraphic[i].sceneObject.SetActive(false);
    }

    protected override void OnEnable() => RestartPlayAni();

    // A graphic below wakes after this component: the chain enabled before it was built is played once it is.
    protected override void Start()
    {
        if (!_waiting)
            return;
        _skeletonGraphic[0].Initialize(false);
        RestartPlayAni();
    }
}
