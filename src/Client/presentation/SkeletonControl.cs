using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Skeletal;

namespace Vireo;

/// <summary>
/// Plays and times the starting animation of the first skeleton graphic in its subtree: restarted whenever the
/// component is enabled, timed by duration with <see cref="SetTimeScale"/> (the particle systems of the subtree
/// follow), and reporting completions to one script function. Main thread.
/// </summary>
[LuaExport]
public sealed class SkeletonControl : Behaviour, IAniController
{
    /// <summary>Passed to the completion callback, so one script function can tell its effects apart.</summary>
    public string STag = "";

    [NonSerialized] private SkeletonGraphic? _skeletonGraphic;
    [NonSerialized] private List<ParticleSystem> _particleSystems = [];
    [NonSerialized] private readonly SkeletonCompleteCallback _completion;

    public SkeletonControl() => _completion = new SkeletonCompleteCallback(entry => [Name, entry, STag]);

    public SkeletonGraphic? skeletonGraphic => _skeletonGraphic;

    public IReadOnlyList<ParticleSystem> particleSystems => _particleSystems;

    public LuaFunction? skeletonComplete => _completion.Function;

    /// <summary>Sets track 0 to the graphic's starting animation with its loop flag, when both exist.</summary>
    public void RestartPlayAni()
    {
        if (_skeletonGraphic is { AnimationState: { } state } graphic && !string.IsNullOrEmpty(graphic.startingAnimation))
            state.SetAnimation(0, graphic.startingAnimation, graphic.startingLoop);
    }

    /// <summary>Sets the starting loop flag; it takes effect at the next restart.</summary>
    public void SetLoop(bool isLoop)
    {
        if (_skeletonGraphic is not null)
            _skeletonGraphic.startingLoop = isLoop;
    }

    /// <summary>The starting animation's duration, or 1 when there is none.</summary>
    public float GetDuration() => SkeletonTiming.DurationOf(_skeletonGraphic, _skeletonGraphic?.startingAnimation) ?? 1f;

    /// <summary>Makes the starting animation (and the particles) last <paramref name="time"/> seconds; 0 or less is refused with a log.</summary>
    public void SetTimeScale(float time)
    {
        if (!SkeletonTiming.TrySpeedFor(GetDuration(), time, $"SkeletonControl on '{Name}'", out var speed))
            return;
        if (_skeletonGraphic is not null)
            _skeletonGraphic.timeScale = speed;
        SkeletonTiming.SetParticleSpeed(_particleSystems, speed);
    }

    /// <summary>
    /// Plays "name,flag": loops unless the flag is "0"; an empty name plays nothing. Text without a comma plays the
    /// whole text looping, with a warning.
    /// </summary>
    public void PalyByAniName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var comma = name.IndexOf(',', StringComparison.Ordinal);
        if (comma < 0)
        {
            PlatformLog.Warning($"SkeletonControl on '{Name}': PalyByAniName(\"{name}\") has no \",flag\"; it loops.");
            if (name.Length > 0)
                PalyByAniName(name, true);
            return;
        }

        var animation = name[..comma];
        var flag = name[(comma + 1)..];
        PlatformLog.Info($"{name}:{animation}:{flag}");
        if (animation.Length > 0)
            PalyByAniName(animation, flag != "0");
    }

    /// <summary>Sets track 0 to <paramref name="name"/> when the graphic's state exists.</summary>
    public void PalyByAniName(string name, bool isLoop) => _skeletonGraphic?.AnimationState?.SetAnimation(0, name, isLoop);

    /// <summary>
    /// Calls <paramref name="_complete"/> with (object name, track entry, <see cref="STag"/>) on every completion;
    /// a later call replaces the function. Nothing happens before the graphic's state exists.
    /// </summary>
    public void SetSkeletonCallBack(LuaFunction _complete)
    {
        if (_skeletonGraphic?.AnimationState is { } state)
            _completion.Set(state, _complete);
    }

    protected override void Awake()
    {
        _skeletonGraphic = GetComponentInChildren<SkeletonGraphic>(true);
        _particleSystems = [.. GetComponentsInChildren<ParticleSystem>(true)];
    }

    protected override void OnEnable() => RestartPlayAni();

    protected override void OnDestroy() => _completion.Clear();
}
