namespace Vireo;

/// <summary>
/// A piecewise-linear table of any function over [0, 1] in 2^pow segments, with the area of each
/// segment precomputed: a step costs a few table reads and no call of the tabled function.
/// </summary>
public sealed class Hermite : ICurve
{
    private readonly int _count;
    private readonly float[] _temp;
    private readonly float[] _tempArea;
    private readonly float _allArea;
    // _prefix[i] is the area of segments 0 … i − 1, so any run of whole segments costs one subtraction.
    private readonly double[] _prefix;

    public Hermite(GetY getY, int pow)
    {
        ArgumentNullException.ThrowIfNull(getY);
        if (pow is < 0 or > 20)
            throw new ArgumentOutOfRangeException(nameof(pow), pow, "Hermite tables 2^pow segments; pow must be 0 to 20.");
        _count = 1 << pow;
        _temp = new float[_count + 1];
        for (var i = 0; i <= _count; i++)
            _temp[i] = getY((float)i / _count);
        _tempArea = new float[_count];
        _prefix = new double[_count + 1];
        for (var i = 0; i < _count; i++)
        {
            _tempArea[i] = (_temp[i] + _temp[i + 1]) / (2f * _count);
            _prefix[i + 1] = _prefix[i] + _tempArea[i];
        }
        _allArea = (float)_prefix[_count];
    }

    /// <summary>What the table was made from (a scene curve's name), for messages; may be empty.</summary>
    public string Name { get; init; } = "";

    public float GetY(float t)
    {
        if (t >= 1f)
            return _temp[_count];
        if (t <= 0f)
            return _temp[0];
        var nt = _count * t;
        var k = (int)nt;
        return _temp[k] + (nt - k) * (_temp[k + 1] - _temp[k]);
    }

    public float GetDeltaArea(float min, float max)
    {
        if (min <= 0f && max >= 1f)
            return _allArea;
        var b = Segment(min);
        var e = Segment(max);
        if (b == e)
            return (max - min) * (GetY(min) + GetY(max)) * 0.5f;
        var sum = e > b + 1 ? (float)(_prefix[e] - _prefix[b + 1]) : 0f;
        float n = _count;
        return sum
            + (GetY(min) + _temp[b + 1]) * ((b + 1) / n - min) * 0.5f
            + (_temp[e] + GetY(max)) * (max - e / n) * 0.5f;
    }

    // The segment holding x, kept inside the table so an x at or past an end reads the end segment.
    private int Segment(float x) => Math.Clamp((int)(_count * x), 0, _count);
}
