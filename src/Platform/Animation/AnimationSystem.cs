using Platform.Hosting;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Animation;

/// <summary>
/// The animation pass the host runs once per frame, after the routines and before the late updates: every enabled
/// <see cref="Animator"/> and <see cref="Animation"/> advances by the scaled frame time, writes its bound values and
/// calls its events, so late updates and the layout see this frame's pose. Players enabled during the pass step from
/// the next one; one that throws is reported and the others still run. After the first frames it allocates nothing.
/// </summary>
internal static class AnimationSystem
{
    private static readonly List<Behaviour> s_players = [];
    private static Behaviour[] s_snapshot = [];

    public static int Count => s_players.Count;

    public static void Add(Behaviour player)
    {
        if (!s_players.Contains(player))
            s_players.Add(player);
    }

    public static void Remove(Behaviour player) => s_players.Remove(player);

    public static void Reset()
    {
        s_players.Clear();
        Array.Clear(s_snapshot);
    }

    public static void RunPass()
    {
        var count = s_players.Count;
        if (count == 0)
            return;
        if (s_snapshot.Length < count)
            s_snapshot = new Behaviour[Math.Max(count, s_snapshot.Length * 2)];
        s_players.CopyTo(s_snapshot);
        var delta = Time.deltaTime;
        for (var i = 0; i < count; i++)
        {
            var player = s_snapshot[i];
            s_snapshot[i] = null!;
            if (!player.isActiveAndEnabled)
                continue;
            try
            {
                if (player is Animator animator)
                    animator.Step(delta);
                else if (player is Animation animation)
                    animation.Step(delta);
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, $"the animation of '{player.Name}'");
            }
        }
    }
}
