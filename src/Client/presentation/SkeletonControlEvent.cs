using Platform.Lua;
using Platform.Scene;
using Platform.Skeletal;

namespace Vireo;

/// <summary>
/// Reports the notifications of the first skeleton graphic's state in its subtree to script functions, one per kind
/// (complete, dispose, interrupt, start, end, event), each called with (kind name, object name, its tag, track
/// entry[, event]). When the graphic is rebuilt (a new state), the registrations move to the new state, or are
/// forgotten when <see cref="rebuildClear"/>. Main thread.
/// </summary>
[LuaExport]
public sealed class SkeletonControlEvent : Behaviour
{
    private static readonly string[] s_names = ["start", "interrupt", "end", "dispose", "complete", "event"];

    /// <summary>Forget every registration when the graphic is rebuilt, instead of moving them to its new state.</summary>
    public bool rebuildClear;

    [NonSerialized] private readonly LuaSkeletonEvent?[] _registrations = new LuaSkeletonEvent?[s_names.Length];
    [NonSerialized] private SkeletonGraphic? _skeletonGraphic;
    [NonSerialized] private AnimationState? _state;

    public SkeletonGraphic? skeletonGraphic => _skeletonGraphic;

    public LuaSkeletonEvent? luaComplete => _registrations[(int)TrackNotification.Complete];

    public LuaSkeletonEvent? luaDispose => _registrations[(int)TrackNotification.Dispose];

    public LuaSkeletonEvent? luaInterrupt => _registrations[(int)TrackNotification.Interrupt];

    public LuaSkeletonEvent? luaStart => _registrations[(int)TrackNotification.Start];

    public LuaSkeletonEvent? luaEnd => _registrations[(int)TrackNotification.End];

    public LuaSkeletonEvent? luaEvent => _registrations[(int)TrackNotification.Event];

    public bool SetSkeletonComplete(LuaFunction luafn, int tag) => Set(TrackNotification.Complete, luafn, tag);

    public bool SetSkeletonDispose(LuaFunction luafn, int tag) => Set(TrackNotification.Dispose, luafn, tag);

    public bool SetSkeletonInterrupt(LuaFunction luafn, int tag) => Set(TrackNotification.Interrupt, luafn, tag);

    public bool SetSkeletonStart(LuaFunction luafn, int tag) => Set(TrackNotification.Start, luafn, tag);

    public bool SetSkeletonEnd(LuaFunction luafn, int tag) => Set(TrackNotification.End, luafn, tag);

    public bool SetSkeletonEvent(LuaFunction luafn, int tag) => Set(TrackNotification.Event, luafn, tag);

    /// <summary>Forgets all six registrations.</summary>
    public void InitLuaEvent()
    {
        Unsubscribe();
        for (var i = 0; i < _registrations.Length; i++)
        {
            _registrations[i]?.luafun.Dispose();
            _registrations[i] = null;
        }
    }

    /// <summary>
    /// Registers <paramref name="luafn"/> for <paramref name="kind"/>: true when it was the first one and the state
    /// exists (it is subscribed now); otherwise it replaces the stored one (no second subscription) and gives false.
    /// </summary>
    private bool Set(TrackNotification kind, LuaFunction? luafn, int tag)
    {
        if (luafn is null)
            return false;
        var old = _registrations[(int)kind];
        if (old is not null && !ReferenceEquals(old.luafun, luafn))
            old.luafun.Dispose();
        _registrations[(int)kind] = new LuaSkeletonEvent(luafn, tag);
        if (old is not null || _skeletonGraphic?.AnimationState is not { } state)
            return false;
        if (!ReferenceEquals(_state, state))
        {
            Unsubscribe();
            _state = state;
        }

        Subscribe(state, kind);
        return true;
    }

    private void Subscribe(AnimationState state, TrackNotification kind)
    {
        switch (kind)
        {
            case TrackNotification.Start: state.Start += OnStart; break;
            case TrackNotification.Interrupt: state.Interrupt += OnInterrupt; break;
            case TrackNotification.End: state.End += OnEnd; break;
            case TrackNotification.Dispose: state.Dispose += OnDispose; break;
            case TrackNotification.Complete: state.Complete += OnComplete; break;
            case TrackNotification.Event: state.Event += OnEvent; break;
        }
    }

    private void Unsubscribe()
    {
        if (_state is not { } state)
            return;
        state.Start -= OnStart;
        state.Interrupt -= OnInterrupt;
        state.End -= OnEnd;
        state.Dispose -= OnDispose;
        state.Complete -= OnComplete;
        state.Event -= OnEvent;
        _state = null;
    }

    private void OnRebuild(SkeletonGraphic graphic)
    {
        if (rebuildClear)
        {
            InitLuaEvent();
            return;
        }

        Unsubscribe();
        if (graphic.AnimationState is not { } state)
            return;
        _state = state;
        for (var i = 0; i < _registrations.Length; i++)
        {
            if (_registrations[i] is not null)
                Subscribe(state, (TrackNotification)i);
        }
    }

    private void Call(TrackNotification kind, TrackEntry entry, SkeletonEvent? e = null)
    {
        if (_registrations[(int)kind] is not { } registration)
            return;
        var name = s_names[(int)kind];
        if (e is null)
            SkeletonTiming.CallLua(registration.luafun, name, Name, registration.tag, entry);
        else
            SkeletonTiming.CallLua(registration.luafun, name, Name, registration.tag, entry, e);
    }

    private void OnStart(TrackEntry entry) => Call(TrackNotification.Start, entry);

    private void OnInterrupt(TrackEntry entry) => Call(TrackNotification.Interrupt, entry);

    private void OnEnd(TrackEntry entry) => Call(TrackNotification.End, entry);

    private void OnDispose(TrackEntry entry) => Call(TrackNotification.Dispose, entry);

    private void OnComplete(TrackEntry entry) => Call(TrackNotification.Complete, entry);

    private void OnEvent(TrackEntry entry, SkeletonEvent e) => Call(TrackNotification.Event, entry, e);

    protected override void Awake()
    {
        _skeletonGraphic = GetComponentInChildren<SkeletonGraphic>(true);
        InitLuaEvent();
        // Also when the graphic has no state yet: building it later moves the registrations onto it.
        if (_skeletonGraphic is not null)
            _skeletonGraphic.OnRebuild += OnRebuild;
    }

    protected override void OnDestroy()
    {
        InitLuaEvent();
        if (_skeletonGraphic is not null)
            _skeletonGraphic.OnRebuild -= OnRebuild;
    }
}
