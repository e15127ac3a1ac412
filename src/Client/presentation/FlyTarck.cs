using System.Collections;
using System.Numerics;
using Platform.Lua;
using Platform.Routines;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Flies any object along a quadratic Bézier curve whose bend stands perpendicular to the line from start to end,
/// then optionally hides the object and removes itself. <see cref="Fly"/> attaches the component on demand; each
/// flying frame reports the raw time fraction to the update callback and the end is reported once.
/// A new flight cancels the hiding of the one before, so a coin sent off again is never hidden mid-flight.
/// <para>Call order (main thread): Fly → Update every frame until the end → the hiding routine, if any.</para>
/// </summary>
[LuaExport]
public sealed partial class FlyTarck : Behaviour
{
    /// <summary>The <see cref="waitDestroyTime"/> that keeps the object shown at the end.</summary>
    public const float KEEP = -1f;

    [NonSerialized] private Transform? flyObject;
    [NonSerialized] private float flyTime;
    [NonSerialized] private float runTime;
    [NonSerialized] private bool moveEnd = true;
    [NonSerialized] private Vector2 startPoint;
    [NonSerialized] private Vector2 endPoint;
    [NonSerialized] private Vector2 controlPoint;
    [NonSerialized] private Action? endFunc;
    [NonSerialized] private Action<float>? updateFunc;
    [NonSerialized] private float waitDestroyTime = KEEP;
    [NonSerialized] private EaseBase easeBase = new Ease();
    [NonSerialized] private Routine? _hiding;

    internal bool IsFlying => !moveEnd;

    /// <summary>Starts (or restarts) a flight of <paramref name="target"/>; only x and y of the points are used.</summary>
    public static void Fly(SceneObject target, Vector3 startPoint, Vector3 endPoint, float flyTime, float offset1, float offset2,
        float waitDestroyTime, Action? endFunc, Action<float>? updateFunc, EaseBase? easeBase, int dir)
    {
        ArgumentNullException.ThrowIfNull(target);
        var track = target.GetComponent<FlyTarck>() ?? target.AddComponent<FlyTarck>();
        track.flyObject = target.transform;
        track.startPoint = new Vector2(startPoint.X, startPoint.Y);
        track.endPoint = new Vector2(endPoint.X, endPoint.Y);
        track.flyTime = flyTime;
        track.waitDestroyTime = waitDestroyTime;
        track.endFunc = endFunc;
        track.updateFunc = updateFunc;
        track.easeBase = easeBase ?? new Ease();
        track.SetUp(offset1, offset2, dir);
    }

    /// <summary>The control point of a flight from <paramref name="start"/> to <paramref name="end"/>; dir 0 draws its side with <paramref name="random"/> (0..1).</summary>
    internal static Vector2 ControlFor(Vector2 start, Vector2 end, float offset1, float offset2, int dir, Func<float> random)
    {
        var d = end - start;
        Vector2 n;
        if (d.X != 0f && d.Y != 0f)
        {
            n = Vector2.Normalize(new Vector2(-d.Y / d.X, 1f));
            if (dir == -1 || (dir == 0 && random() < 0.5f))
                n = -n;
        }
        else if (d.Y == 0f && d.X != 0f)
        {
            n = dir switch { -1 => -Vector2.UnitY, 0 => random() < 0.5f ? -Vector2.UnitY : Vector2.UnitY, 1 => Vector2.UnitY, _ => Vector2.Zero };
        }
        else
        {
            n = dir switch { -1 => -Vector2.UnitX, 0 => random() < 0.5f ? -Vector2.UnitX : Vector2.UnitX, 1 => Vector2.UnitX, _ => Vector2.Zero };
        }
        return start + d * offset1 + n * d.Length() * offset2;
    }

    private static float EngineValue() => EngineRandom.Value;

    private void SetUp(float offset1, float offset2, int dir)
    {
        StopRoutine(_hiding);
        _hiding = null;
        if (!sceneObject.activeSelf)
            sceneObject.SetActive(true);
        controlPoint = ControlFor(startPoint, endPoint, offset1, offset2, dir, EngineValue);
        runTime = 0f;
        moveEnd = false;
        flyObject!.position = new Vector3(startPoint, 0f);
    }

    protected override void Update()
    {
        if (moveEnd || flyObject is null || flyObject.IsDestroyed)
            return;
        var p = runTime / flyTime;
        if (p >= 0f && p <= 1f)
        {
            updateFunc?.Invoke(p);
            var e = easeBase.Value(p);
            var u = 1f - e;
            flyObject.position = new Vector3(u * u * startPoint + 2f * u * e * controlPoint + e * e * endPoint, 0f);
            runTime += Time.deltaTime;
        }
        else if (p > 1f)
        {
            moveEnd = true;
            flyObject.position = new Vector3(endPoint, 0f);
            endFunc?.Invoke();
            // The end callback may have sent the object off again; that flight must not be hidden.
            if (moveEnd && waitDestroyTime != KEEP && isActiveAndEnabled)
                _hiding = StartRoutine(HideLater(waitDestroyTime));
        }
        else
        {
            runTime += Time.deltaTime;
        }
    }

    private IEnumerator HideLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _hiding = null;
        if (sceneObject.IsDestroyed)
            yield break;
        sceneObject.SetActive(false);
        Destroy(this);
    }
}
