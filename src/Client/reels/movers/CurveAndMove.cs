using Platform.Lua;

namespace Vireo;

/// <summary>
/// Runs a curve once over <see cref="Time"/> seconds: each step returns the exact area under the curve
/// over that step, in full-speed seconds, so the whole move covers area × Time whatever the frame times.
/// Call <see cref="Ready"/> before the first step. Main thread only.
/// </summary>
[LuaExport]
public class CurveAndMove
{
    public ICurve Curve;
    public float Time;
    protected float _curTime;

    /// <summary>The part of the last step that fell after the end of the move.</summary>
    public float LeftTime;

    public CurveAndMove(ICurve curve, float time)
    {
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "A move lasts a finite, non-negative number of seconds.");
        Time = time;
    }

    /// <summary>The curve's value at the last step.</summary>
    public float Speed { get; protected set; }

    public bool Done { get; protected set; }

    public virtual void Ready()
    {
        Done = false;
        _curTime = 0f;
        Speed = Curve.GetY(0f);
        LeftTime = 0f;
    }

    public virtual float GetNextDistance(float dt)
    {
        if (Done)
            return 0f;
        // A move with no curve time left (a stop that keeps full speed throughout) ends at once.
        if (Time <= 0f)
        {
            LeftTime = _curTime + dt;
            Done = true;
            Speed = Curve.GetY(1f);
            return 0f;
        }
        var p = _curTime;
        _curTime += dt;
        var a = _curTime / Time;
        if (a >= 1f)
        {
            LeftTime = _curTime - Time;
            Done = true;
            a = 1f;
        }
        Speed = Curve.GetY(a);
        return Curve.GetDeltaArea(p / Time, a) * Time;
    }
}
