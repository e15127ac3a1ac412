using Platform.Lua;

namespace Vireo;

/// <summary>The easings a firework flight can take: the flown fraction of the curve for a fraction of the time.</summary>
public sealed partial class FlyFireworks
{
    [LuaExport]
    public abstract class EaseBase
    {
        public abstract float Value(float progress);
    }

    [LuaExport]
    public sealed class Ease : EaseBase
    {
        public override float Value(float progress) => progress;
    }

    [LuaExport]
    public sealed class EaseCubicIn : EaseBase
    {
        public override float Value(float progress) => progress * progress * progress;
    }

    [LuaExport]
    public sealed class EaseCubicOut : EaseBase
    {
        public override float Value(float progress)
        {
            var p = progress - 1f;
            return p * p * p + 1f;
        }
    }
}
