using Platform.Lua;
using Platform.Scene;
using Platform.Skeletal;

namespace Vireo;

/// <summary>
/// Plays a script of animations (<see cref="SkeletonPlayScript"/>) on its own skeleton graphic: <see cref="cfg"/>
/// whenever the component is enabled, or any script given to <see cref="RestartPlayAni"/>. A script given before
/// the graphic has its state waits and plays at start. Main thread.
/// </summary>
[LuaExport]
public sealed class SkeletonControlS : Behaviour
{
    /// <summary>The play script run whenever the component is enabled.</summary>
    public string cfg = "";

    [NonSerialized] private SkeletonGraphic? _skeletonGraphic;
    [NonSerialized] private string? _next;

    public SkeletonGraphic? skeletonGraphic => _skeletonGraphic;

    /// <summary>Plays <paramref name="cfg"/> now, or at start when the graphic has no state yet.</summary>
    public void RestartPlayAni(string cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        if (_skeletonGraphic?.AnimationState is not { } state)
        {
            _next = cfg;
            return;
        }

        _next = null;
        SkeletonPlayScript.Play(state, cfg, $"SkeletonControlS on '{Name}'");
    }

    protected override void Awake() => _skeletonGraphic = GetComponent<SkeletonGraphic>();

    protected override void OnEnable() => RestartPlayAni(cfg);

    protected override void Start()
    {
        if (_next is null)
            return;
        _skeletonGraphic?.Initialize(false);
        if (_skeletonGraphic?.AnimationState is not null)
            RestartPlayAni(_next);
    }
}
