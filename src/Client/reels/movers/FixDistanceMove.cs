using Platform.Lua;

namespace Vireo;

/// <summary>
/// A stop of a fixed total duration that covers the distance its callback picks: the callback gets the
/// shortest distance (the curve alone) and the longest (full speed throughout), and the move keeps full
/// speed just long enough before the curve. A pick outside that range is clamped and logged.
/// </summary>
[LuaExport]
public class FixDistanceMove : KeepSpeedMove
{
    private const float FullSpeedArea = 1e-6f;

    private readonly Func<float, float, float> _func;
    private readonly float _allTime;

    public FixDistanceMove(ICurve curve, float time, Func<float, float, float> func) : base(curve, time)
    {
        _func = func ?? throw new ArgumentNullException(nameof(func));
        // Stretching works by trading curve time for full-speed time; a curve at full speed all along has nothing to trade.
        if (MathF.Abs(1f - curve.GetDeltaArea(0f, 1f)) < FullSpeedArea)
            throw new ArgumentException(
                $"FixDistanceMove: the curve {CurveDescription.Of(curve)} runs at full speed throughout (area 1 over [0, 1]) and cannot be a stop curve.",
                nameof(curve));
        _allTime = time;
    }

    public override void Ready()
    {
        base.Ready();
        var area = Curve.GetDeltaArea(0f, 1f);
        var min = area * _allTime;
        var max = _allTime;
        var d = StopDistance.Clamp(nameof(FixDistanceMove), _func(min, max), min, max);
        // Rounding must not leave a negative curve time when the whole move keeps full speed.
        KeepTime = MathF.Min((d - min) / (1f - area), _allTime);
        Time = _allTime - KeepTime;
    }
}
