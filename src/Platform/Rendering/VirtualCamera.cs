using System.Numerics;
using Platform.Physics2D;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A camera position a <see cref="CameraRig"/> can take: its own x and y (following <see cref="follow"/> when set),
/// its <see cref="lens"/>, and optionally a <see cref="confiner"/> whose world bounds the view is kept inside. Of the
/// enabled virtual cameras the rig takes the one of highest <see cref="priority"/> (the later enabled on a tie).
/// Main thread.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static readonly List<VirtualCamera> s_enabled = [];

    public int priority = 10;

    public LensSettings lens = LensSettings.Default;

    /// <summary>Followed in x and y at each placement; null keeps this object's own position.</summary>
    public Transform? follow;

    /// <summary>The area the view stays inside (its world bounds as of the frame's overlap pass); may be empty.</summary>
    public Collider2D? confiner;

    /// <summary>The enabled virtual camera of highest priority, or null.</summary>
    public static VirtualCamera? Current
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var v in s_enabled)
            {
                if (best is null || v.priority >= best.priority)
                    best = v;
            }
            return best;
        }
    }

    /// <summary>Where the camera looks from for a view of <paramref name="aspect"/> (width / height).</summary>
    public Vector2 ViewCentre(float aspect)
    {
        var p = follow is { } f && !f.IsDestroyed ? f.position : transform.position;
        var centre = new Vector2(p.X, p.Y);
        if (confiner is not { isActiveAndEnabled: true } area || !(area.BoundsMax.X >= area.BoundsMin.X))
            return centre;
        var half = new Vector2(lens.orthographicSize * aspect, lens.orthographicSize);
        return new Vector2(Confine(centre.X, half.X, area.BoundsMin.X, area.BoundsMax.X),
            Confine(centre.Y, half.Y, area.BoundsMin.Y, area.BoundsMax.Y));
    }

    // A view wider than the area is centred on it.
    private static float Confine(float centre, float half, float min, float max) =>
        max - min <= 2f * half ? (min + max) * 0.5f : Math.Clamp(centre, min + half, max - half);

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void ResetAll() => s_enabled.Clear();
}
