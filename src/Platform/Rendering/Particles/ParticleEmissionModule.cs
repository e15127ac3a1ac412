/*
 * Holds a particle emitter's emission settings and validates them: the check returns text for the
 * first problem found, the rate before the bursts in array order, or null when all pass.
 */
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>How many particles are born: a rate per second over the cycle (a curve runs over the duration) and bursts.</summary>
[Serializable]
public sealed class ParticleEmissionModule : ITemplateChecked
{
    public bool enabled = true;

    public MinMaxCurve rateOverTime = new(10f);

    public ParticleBurst[] bursts = [];

    public string? TemplateProblem()
    {
        // Judged by the lowest constant or scaled key, so a single key at -1 with multiplier 1 is
        // refused.
        if (ParticleMainModule.Curve(rateOverTime, "emission.rateOverTime", nonNegative: true) is { } problem)
            return problem;
        // A null array counts as no bursts.
        for (var i = 0; i < (bursts?.Length ?? 0); i++)
        {
            var b = bursts![i];
            if (b.time < 0f || !float.IsFinite(b.time))
                return $"emission.bursts[{i}].time is {b.time}; it cannot be negative";
            if (b.count < 0)
                return $"emission.bursts[{i}].count is {b.count}; it cannot be negative";
            if (b.cycleCount < 0)
                return $"emission.bursts[{i}].cycleCount is {b.cycleCount}; it cannot be negative";
            // A cycleCount of 0 repeats too, so it needs an interval; the negated test also
            // catches NaN, which "<= 0" would miss.
            if (b.cycleCount != 1 && !(b.repeatInterval > 0f))
                return $"emission.bursts[{i}].repeatInterval is {b.repeatInterval}; a repeated burst needs one above 0";
        }
        return null;
    }
}
