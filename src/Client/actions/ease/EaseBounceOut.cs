using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by the bounce curve: four falling arcs, each lower than the last.</summary>
[LuaExport]
public class EaseBounceOut : ActionEase
{
    public EaseBounceOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseBounceOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress) => BounceTime(progress);

    /// <summary>The bounce curve, with its thresholds and offsets as the nearest floats to 4/11, 8/11, 10/11, 6/11, 9/11 and 10.5/11.</summary>
    protected static float BounceTime(float p)
    {
        if (p < 0.36363637f)
            return 7.5625f * p * p;
        if (p < 0.72727275f)
        {
            p -= 0.54545456f;
            return 7.5625f * p * p + 0.75f;
        }
        if (p < 0.90909094f)
        {
            p -= 0.8181818f;
            return 7.5625f * p * p + 0.9375f;
        }
        p -= 0.95454544f;
        return 7.5625f * p * p + 0.984375f;
    }
}
