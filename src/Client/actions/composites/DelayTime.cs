using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Lets its duration pass and does nothing else.</summary>
[LuaExport]
public sealed class DelayTime : ActionInterval
{
    public DelayTime(float duration) => Duration = duration;

    public static DelayTime Create(float duration) => new(duration);

    public override void Update(float progress)
    {
    }
}
