using Platform.Lua;

namespace Vireo;

/// <summary>
/// A stop that always runs its whole curve and adds a full-speed phase before it to cover the distance
/// its callback picks; a pick below the curve's own distance is raised to it and logged.
/// </summary>
[LuaExport]
public class FixDistanceMove2 : KeepSpeedMove
{
    private readonly Func<float, float, float> _func;

    public FixDistanceMove2(ICurve curve, float time, Func<float, float, float> func) : base(curve, time) =>
        _func = func ?? throw new ArgumentNullException(nameof(func));

    public override void Ready()
    {
        base.Ready();
        var min = Curve.GetDeltaArea(0f, 1f) * Time;
        var d = StopDistance.Clamp(nameof(FixDistanceMove2), _func(min, Time), min, float.PositiveInfinity);
        KeepTime = d - min;
    }
}
