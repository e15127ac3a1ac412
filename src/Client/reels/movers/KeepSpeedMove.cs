/*
 * Puts a countdown at speed 1 before the inherited curve; KeepTime is consumed, so set it again
 * for each run.
 */
namespace Vireo;

/// <summary>First keeps speed 1 for <see cref="KeepTime"/> seconds, then runs the curve.</summary>
public class KeepSpeedMove : CurveAndMove
{
    public float KeepTime;

    public KeepSpeedMove(ICurve curve, float time) : base(curve, time) { }

    public override float GetNextDistance(float dt)
    {
        if (dt <= KeepTime)
        {
            KeepTime -= dt;
            return dt;
        }
        // With KeepTime 0.01 and dt 0.016, the curve gets the remaining 0.006.
        if (KeepTime > 0f)
        {
            var k = KeepTime;
            KeepTime = 0f;
            return k + base.GetNextDistance(dt - k);
        }
        return base.GetNextDistance(dt);
    }
}
