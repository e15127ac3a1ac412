using Platform.Lua;
using Platform.Rendering;
using Platform.Services;
using Platform.Skeletal;

namespace Vireo;

/// <summary>What the skeleton controls share: durations from a graphic's data, the timing speed, and calling Lua from a notification.</summary>
internal static class SkeletonTiming
{
    /// <summary>The duration of the animation named <paramref name="name"/> in the graphic's data, or null when there is none.</summary>
    public static float? DurationOf(SkeletonGraphic? graphic, string? name) =>
        graphic is not null && !string.IsNullOrEmpty(name) && SkeletonData(graphic)?.FindAnimation(name) is { } animation
            ? animation.Duration
            : null;

    public static SkeletonData? SkeletonData(SkeletonGraphic graphic) => graphic.SkeletonData ?? graphic.skeletonDataAsset?.Data;

    /// <summary>The speed that makes <paramref name="duration"/> last <paramref name="time"/>; a time of 0 or less is refused with a log.</summary>
    public static bool TrySpeedFor(float duration, float time, string owner, out float speed)
    {
        speed = 1f;
        if (!float.IsFinite(time) || time <= 0f)
        {
            PlatformLog.Error($"{owner}: SetTimeScale needs a time > 0 seconds, got {time}; the speed stays as it was.");
            return false;
        }

        speed = duration / time;
        return true;
    }

    public static void SetParticleSpeed(IReadOnlyList<ParticleSystem> particleSystems, float speed)
    {
        foreach (var ps in particleSystems)
            ps.main.simulationSpeed = speed;
    }

    /// <summary>Calls a script callback from a notification; a failing one was already reported by the Lua environment and does not cut the state's notifications short.</summary>
    public static void CallLua(LuaFunction? function, params object?[] args)
    {
        if (function is null || function.IsReleased)
            return;
        try
        {
            function.Call(args);
        }
        catch (LuaException)
        {
        }
    }
}
