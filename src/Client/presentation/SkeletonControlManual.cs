using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Skeletal;

namespace Vireo;

/// <summary>
/// <see cref="SkeletonControl"/>'s operations over every skeleton graphic of its subtree, started only when asked
/// (enabling does nothing); timed by the first graphic's starting animation. Main thread.
/// </summary>
[LuaExport]
public sealed class SkeletonControlManual : Behaviour, IAniController
{
    [NonSerialized] private SkeletonGraphic[]? _skeletonGraphics;
    [NonSerialized] private List<ParticleSystem> _particleSystems = [];
    [NonSerialized] private readonly SkeletonCompleteCallback _completion;

    public SkeletonControlManual() => _completion = new SkeletonCompleteCallback(entry => [Name, entry]);

    public IReadOnlyList<SkeletonGraphic>? skeletonGraphics => _skeletonGraphics;

    public IReadOnlyList<ParticleSystem> particleSystems => _particleSystems;

    public LuaFunction? skeletonComplete => _completion.Function;

    private SkeletonGraphic? First => _skeletonGraphics is { Length: > 0 } all ? all[0] : null;

    /// <summary>Sets track 0 of every graphic that has a state to its starting animation.</summary>
    public void RestartPlayAni()
    {
        foreach (var graphic in _skeletonGraphics ?? [])
        {
            if (graphic.AnimationState is { } state && !string.IsNullOrEmpty(graphic.startingAnimation))
                state.SetAnimation(0, graphic.startingAnimation, graphic.startingLoop);
        }
    }

    public void SetLoop(bool isLoop)
    {
        foreach (var graphic in _skeletonGraphics ?? [])
            graphic.startingLoop = isLoop;
    }

    /// <summary>The first graphic's starting animation's duration, or 1 when there is no first graphic.</summary>
    public float GetDuration() => First is { } first ? SkeletonTiming.DurationOf(first, first.startingAnimation) ?? 1f : 1f;

    public void SetTimeScale(float time)
    {
        if (!SkeletonTiming.TrySpeedFor(GetDuration(), time, $"SkeletonControlManual on '{Name}'", out var speed))
            return;
        foreach (var graphic in _skeletonGraphics ?? [])
            graphic.timeScale = speed;
        SkeletonTiming.SetParticleSpeed(_particleSystems, speed);
    }

    /// <summary>Sets track 0 of every graphic that has a state to <paramref name="name"/>.</summary>
    public void PalyByAniName(string name, bool isLoop)
    {
        foreach (var graphic in _skeletonGraphics ?? [])
            graphic.AnimationState?.SetAnimation(0, name, isLoop);
    }

    /// <summary>Calls <paramref name="_complete"/> with (object name, track entry) on the first graphic's completions; a later call replaces it.</summary>
    public void SetSkeletonCallBack(LuaFunction _complete)
    {
        if (First?.AnimationState is { } state)
            _completion.Set(state, _complete);
    }

    /// <summary>Clears every graphic's starting loop and every state's tracks.</summary>
    public void Reset()
    {
        if (_skeletonGraphics is null)
        {
            PlatformLog.Warning("skeletonGraphic == null");
            return;
        }

        foreach (var graphic in _skeletonGraphics)
        {
            graphic.startingLoop = false;
            graphic.AnimationState?.ClearTracks();
        }
    }

    protected override void Awake()
    {
        _skeletonGraphics = GetComponentsInChildren<SkeletonGraphic>(true);
        _particleSystems = [.. GetComponentsInChildren<ParticleSystem>(true)];
    }

    protected override void OnDestroy() => _completion.Clear();
}
