using System.Numerics;
using Platform.Scene;

namespace Platform.Physics2D;

/// <summary>
/// A 2D outline in the x-y plane that follows its object's world transform (parents' rotations and scales
/// included). Pairs where at least one side <see cref="isTrigger"/> get trigger calls from the host's
/// overlap pass, once per frame after the late updates: OnTriggerEnter2D, then OnTriggerStay2D each frame
/// they still overlap, then OnTriggerExit2D (also when one side is disabled or destroyed). The calls go to
/// the behaviours of the collider's object, or of its <see cref="attachedRigidbody"/>'s object when it has
/// one; colliders of the same body never meet. Main thread only.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Overlaps raise trigger calls (there is no collision response).</summary>
    public bool isTrigger;

    /// <summary>The outline's shift in the object's own space.</summary>
    public Vector2 offset;

    [NonSerialized] internal int Id;
    [NonSerialized] internal bool Registered;
    [NonSerialized] internal Vector2 BoundsMin;
    [NonSerialized] internal Vector2 BoundsMax;
    [NonSerialized] internal Rigidbody2D? Body;

    /// <summary>The nearest body on this object or a parent; its object receives the trigger calls.</summary>
    public Rigidbody2D? attachedRigidbody => FindBody();

    protected override void OnEnable() => Physics2DWorld.Add(this);

    protected override void OnDisable() => Physics2DWorld.Remove(this);

    /// <summary>Recomputes the world outline and its bounds.</summary>
    internal abstract void UpdateWorldShape();

    internal Rigidbody2D? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (t.sceneObject.GetComponent<Rigidbody2D>() is { } body)
                return body;
        }
        return null;
    }

    internal static Vector2 ToWorld(in Matrix4x4 m, Vector2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    internal void SetBounds(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
