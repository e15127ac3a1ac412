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
    // The players in the order they were enabled. One that leaves leaves a hole, closed up (keeping the order) once
    // the holes outnumber the players, so enabling and disabling many players takes constant time each.
    private static readonly List<Behaviour?> s_players = [];
    private static readonly Dictionary<Behaviour, int> s_slots = new(ReferenceEqualityComparer.Instance);
    private static Behaviour?[] s_snapshot = [];

    public static int Count => s_slots.Count;

    public static void Add(Behaviour player)
    {
        if (s_slots.TryAdd(player, s_players.Count))
            s_players.Add(player);
    }

    public static void Remove(Behaviour player)
    {
        if (!s_slots.Remove(player, out var slot))
            return;
        s_players[slot] = null;
        var holes = s_players.Count - s_slots.Count;
        if (holes > 16 && holes > s_slots.Count)
            CloseHoles();
    }

    private static void CloseHoles()
    {
        var kept = 0;
        for (var i = 0; i < s_players.Count; i++)
        {
            if (s_players[i] is not { } player)
                continue;
            s_players[kept] = player;
            s_slots[player] = kept++;
        }
        s_players.RemoveRange(kept, s_players.Count - kept);
    }

    public static void Reset()
    {
        s_players.Clear();
        s_slots.Clear();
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
            s_snapshot[i] = null;
            if (player is null || !player.isActiveAndEnabled)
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
