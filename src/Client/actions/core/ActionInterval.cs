using Platform.Lua;

namespace Vireo.Actions;

/// <summary>
/// An action that runs over <see cref="ActionBase.Duration"/> seconds and receives a progress from 0 to 1 in
/// <see cref="Update"/>; its last update always receives exactly 1.
/// </summary>
[LuaExport]
public abstract class ActionInterval : ActionBase
{
    /// <summary>The run time of composites, whose end is decided by their children.</summary>
    protected const float DEFAULT_DURATION = 0.01f;

    protected ActionInterval() => Duration = DEFAULT_DURATION;

    /// <summary>Seconds stepped so far.</summary>
    public float Elapsed { get; protected set; }

    /// <summary>Returns the negative time still to run, or the overshoot once finished.</summary>
    public override float Step(float dt)
    {
        if (Done)
            return dt;
        if (!IsTargetAlive)
        {
            Done = true;
            return dt;
        }
        if (Duration == 0f)
        {
            Done = true;
            Update(1f);
            return dt;
        }
        Elapsed += dt;
        Update(Math.Clamp(Elapsed / Duration, 0f, 1f));
        if (Elapsed >= Duration)
            Done = true;
        return Elapsed - Duration;
    }

    public override void reset()
    {
        base.reset();
        Elapsed = 0f;
    }

    /// <summary>Applies the action at <paramref name="progress"/> (0 to 1).</summary>
    public abstract void Update(float progress);
}
