using Platform.Animation;
using Platform.Rendering;

namespace Vireo;

/// <summary>The speed that makes an animation of a natural duration last a given time, applied to an animator and particle systems.</summary>
internal static class AnimationTiming
{
    public static float SpeedFor(float duration, float time, string owner)
    {
        if (!float.IsFinite(time) || time <= 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"{owner}: SetTimeScale needs a time > 0 seconds, got {time}");
        return duration / time;
    }

    public static void Apply(float speed, Animator? animator, IReadOnlyList<ParticleSystem> particleSystems)
    {
        if (animator is not null)
            animator.speed = speed;
        foreach (var ps in particleSystems)
            ps.main.simulationSpeed = speed;
    }
}
