using Platform.Lua;
using Platform.Skeletal;

namespace Vireo;

/// <summary>
/// One script function called on every completion of a state: setting it again replaces the function and keeps the
/// one subscription, so a window opened many times calls Lua once per completion and holds no dead closures.
/// </summary>
internal sealed class SkeletonCompleteCallback(Func<TrackEntry, object?[]> arguments)
{
    private AnimationState? _state;

    public LuaFunction? Function { get; private set; }

    public void Set(AnimationState state, LuaFunction? function)
    {
        if (!ReferenceEquals(Function, function))
            Function?.Dispose();
        Function = function;
        if (ReferenceEquals(_state, state))
            return;
        if (_state is not null)
            _state.Complete -= OnComplete;
        _state = state;
        state.Complete += OnComplete;
    }

    public void Clear()
    {
        if (_state is not null)
            _state.Complete -= OnComplete;
        _state = null;
        Function?.Dispose();
        Function = null;
    }

    private void OnComplete(TrackEntry entry) => SkeletonTiming.CallLua(Function, arguments(entry));
}
