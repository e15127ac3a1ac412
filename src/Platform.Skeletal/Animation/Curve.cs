namespace Platform.Skeletal;

/// <summary>The curve from one key to the next. Bézier control points are fractions of the time and value spans.</summary>
public readonly record struct Curve(CurveType Type, float Cx1 = 0f, float Cy1 = 0f, float Cx2 = 1f, float Cy2 = 1f)
{
    public static Curve Linear => new(CurveType.Linear);
    public static Curve Stepped => new(CurveType.Stepped);

    public static Curve Bezier(float cx1, float cy1, float cx2, float cy2) => new(CurveType.Bezier, cx1, cy1, cx2, cy2);

    /// <summary>The value fraction reached at time fraction <paramref name="t"/> (0..1).</summary>
    public float Evaluate(float t)
    {
        switch (Type)
        {
            case CurveType.Stepped:
                return t >= 1f ? 1f : 0f;
            case CurveType.Bezier:
                return EvaluateBezier(t);
            default:
                return t;
        }
    }

    private float EvaluateBezier(float t)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // The time control points lie in 0..1, so x(u) rises monotonically and bisection finds u for t.
        float lo = 0f, hi = 1f, u = t;
        for (var i = 0; i < 30; i++)
        {
            u = (lo + hi) * 0.5f;
            var x = Cubic(u, Cx1, Cx2);
            if (MathF.Abs(x - t) < 1e-6f)
                break;
            if (x < t)
                lo = u;
            else
                hi = u;
        }

        return Cubic(u, Cy1, Cy2);
    }

    private static float Cubic(float u, float p1, float p2)
    {
        var v = 1f - u;
        return 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u;
    }
}
