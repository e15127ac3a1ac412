/*
 * Joins two curves into one profile by rescaling x into the half that holds it, then scaling the
 * result back. GetY and GetDeltaArea must split at the same blx, or travel would stop matching
 * speed.
 */
namespace Vireo;

/// <summary>
/// Two curves joined at (blx, bly): the first squeezed into [0, blx] × [0, bly], the second into
/// [blx, 1] × [bly, 1].
/// </summary>
public sealed class CurveMix : ICurve
{
    private readonly ICurve _curve1;
    private readonly ICurve _curve2;
    private readonly float _blx1;
    private readonly float _bly1;
    private readonly float _blx2;
    private readonly float _bly2;
    private readonly float _pbl1;
    private readonly float _pbl2;

    public CurveMix(ICurve curve1, ICurve curve2, float blx, float bly)
    {
        // The negated test also rejects NaN; 0 or 1 would divide by zero later.
        if (!(blx > 0f && blx < 1f))
            throw new ArgumentOutOfRangeException(nameof(blx), blx, "CurveMix joins its curves at an x strictly between 0 and 1.");
        _curve1 = curve1 ?? throw new ArgumentNullException(nameof(curve1));
        _curve2 = curve2 ?? throw new ArgumentNullException(nameof(curve2));
        _blx1 = blx;
        _bly1 = bly;
        _blx2 = 1f - blx;
        _bly2 = 1f - bly;
        // Squeezing a curve into a box multiplies its area by the box's width times height.
        _pbl1 = blx * bly;
        _pbl2 = _blx2 * _bly2;
    }

    public float GetDeltaArea(float min, float max)
    {
        if (max <= _blx1)
            return _curve1.GetDeltaArea(min / _blx1, MathF.Min(max / _blx1, 1f)) * _pbl1;
        if (min >= _blx1)
            return SecondArea(min, max);
        // A step across the join is split there: with blx 0.5, 0.4 to 0.7 reads curve1 over 0.8 to
        // 1 and curve2 over 0 to 0.4.
        return _curve1.GetDeltaArea(min / _blx1, 1f) * _pbl1 + SecondArea(_blx1, max);
    }

    public float GetY(float x) => x <= _blx1
        ? _curve1.GetY(x / _blx1) * _bly1
        : _curve2.GetY((x - _blx1) / _blx2) * _bly2 + _bly1;

    /// <summary>
    /// The second curve stands on a base of height bly, whose rectangle is added.
    /// </summary>
    private float SecondArea(float a, float b) =>
        (b - a) * _bly1 + _curve2.GetDeltaArea((a - _blx1) / _blx2, (b - _blx1) / _blx2) * _pbl2;
}
