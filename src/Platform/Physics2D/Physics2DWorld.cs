using Platform.Hosting;
using Platform.Scene;

namespace Platform.Physics2D;

/// <summary>
/// The enabled colliders of the world and the overlap pass the host runs once per frame, after the late
/// updates. The pass first finds every overlapping pair, then makes the calls (enters and stays in pair
/// order, then exits), so a call that moves or disables colliders changes only the next pass. After the
/// first frames it allocates nothing.
/// </summary>
internal static class Physics2DWorld
{
    private enum Contact : byte { Enter, Stay, Exit }

    private static readonly List<Collider2D> s_colliders = [];
    private static readonly Dictionary<int, Collider2D> s_byId = [];
    private static readonly List<int> s_gone = [];
    private static readonly List<(Contact Kind, Collider2D A, Collider2D B)> s_calls = [];
    private static HashSet<long> s_touching = [];
    private static HashSet<long> s_next = [];
    private static int s_nextId;

    public static int Count => s_colliders.Count;

    public static void Add(Collider2D c)
    {
        if (c.Id == 0)
            c.Id = ++s_nextId;
        if (c.Registered)
            return;
        c.Registered = true;
        s_colliders.Add(c);
        s_byId[c.Id] = c;
        // Disabled and enabled again before a pass: its pairs carry on as stays.
        s_gone.Remove(c.Id);
    }

    public static void Remove(Collider2D c)
    {
        if (!c.Registered)
            return;
        c.Registered = false;
        s_colliders.Remove(c);
        // Kept by id until the next pass has sent the exits of its pairs.
        s_gone.Add(c.Id);
    }

    public static void Reset()
    {
        foreach (var c in s_colliders)
            c.Registered = false;
        s_colliders.Clear();
        s_byId.Clear();
        s_gone.Clear();
        s_calls.Clear();
        s_touching.Clear();
        s_next.Clear();
    }

    public static void RunPass()
    {
        if (s_colliders.Count == 0 && s_touching.Count == 0)
            return;
        foreach (var c in s_colliders)
        {
            c.UpdateWorldShape();
            c.Body = c.FindBody();
        }
        s_next.Clear();
        for (var i = 0; i < s_colliders.Count; i++)
        {
            var a = s_colliders[i];
            for (var j = i + 1; j < s_colliders.Count; j++)
            {
                var b = s_colliders[j];
                if (!(a.isTrigger || b.isTrigger) || SameBody(a, b) || !BoundsOverlap(a, b) || !Overlaps(a, b))
                    continue;
                var key = Key(a.Id, b.Id);
                s_next.Add(key);
                s_calls.Add((s_touching.Contains(key) ? Contact.Stay : Contact.Enter, a, b));
            }
        }
        foreach (var key in s_touching)
        {
            if (!s_next.Contains(key) && s_byId.TryGetValue((int)(key >> 32), out var a) && s_byId.TryGetValue((int)key, out var b))
                s_calls.Add((Contact.Exit, a, b));
        }
        (s_touching, s_next) = (s_next, s_touching);
        foreach (var id in s_gone)
        {
            if (s_byId.TryGetValue(id, out var gone) && !gone.Registered)
                s_byId.Remove(id);
        }
        s_gone.Clear();
        try
        {
            foreach (var (kind, a, b) in s_calls)
            {
                Deliver(kind, a, b);
                Deliver(kind, b, a);
            }
        }
        finally
        {
            s_calls.Clear();
        }
    }

    private static bool Overlaps(Collider2D a, Collider2D b) => (a, b) switch
    {
        (CircleCollider2D ca, CircleCollider2D cb) => Overlap2D.Circles(ca.WorldCenter, ca.WorldRadius, cb.WorldCenter, cb.WorldRadius),
        (CircleCollider2D ca, PolygonShapeCollider2D pb) => Overlap2D.CirclePolygon(ca.WorldCenter, ca.WorldRadius, pb.WorldPoints),
        (PolygonShapeCollider2D pa, CircleCollider2D cb) => Overlap2D.CirclePolygon(cb.WorldCenter, cb.WorldRadius, pa.WorldPoints),
        (PolygonShapeCollider2D pa, PolygonShapeCollider2D pb) => Overlap2D.Polygons(pa.WorldPoints, pb.WorldPoints),
        _ => false,
    };

    private static bool SameBody(Collider2D a, Collider2D b) =>
        a.Body is { } body ? ReferenceEquals(body, b.Body) : ReferenceEquals(a.sceneObject, b.sceneObject);

    private static bool BoundsOverlap(Collider2D a, Collider2D b) =>
        a.BoundsMin.X <= b.BoundsMax.X && b.BoundsMin.X <= a.BoundsMax.X
        && a.BoundsMin.Y <= b.BoundsMax.Y && b.BoundsMin.Y <= a.BoundsMax.Y;

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    // Tells the behaviours on the receiving object (the body's, when the collider has one) about the other collider.
    private static void Deliver(Contact kind, Collider2D self, Collider2D other)
    {
        if (self.IsDestroyed && kind != Contact.Exit)
            return;
        var owner = (self.Body is { IsDestroyed: false } body ? body.OwnerOrNull : null) ?? self.OwnerOrNull;
        if (owner is null || owner.IsDestroyed)
            return;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { isActiveAndEnabled: true } b || (b.Calls & LifecycleCalls.Trigger) == 0)
                continue;
            try
            {
                switch (kind)
                {
                    case Contact.Enter: b.InvokeTriggerEnter2D(other); break;
                    case Contact.Stay: b.InvokeTriggerStay2D(other); break;
                    default: b.InvokeTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                EngineErrors.Report(e, $"{b.GetType().Name}.OnTrigger{kind}2D on '{b.Name}'");
            }
        }
    }
}
