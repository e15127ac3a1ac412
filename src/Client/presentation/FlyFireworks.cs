using System.Numerics;
using Platform.Lua;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Flies its own object along a cubic Bézier curve from where it stands to a fixed end (<see cref="endTransform"/>)
/// or a random point of <see cref="endRange"/>, bending through <see cref="c1"/> and a second control point worked
/// out per flight, and turns the object along its path. Each flying frame reports the raw time fraction to the
/// update callback; the end is reported once, with the flight's id.
/// <para>Call order (main thread): Start (takes the start point) → Fly → Update every frame until the end.</para>
/// </summary>
[LuaExport]
public sealed partial class FlyFireworks : Behaviour
{
    private const float RAD2DEG = 57.29578f;
    private const float NO_CANVAS_SCALE = 0.01f;

    [NonSerialized] private float flyTime = 0.5f;
    [NonSerialized] private float runTime;
    [NonSerialized] private bool moveEnd = true;
    [NonSerialized] private Vector3 startPoint;
    [NonSerialized] private Quaternion initLocalRotation = Quaternion.Identity;
    [NonSerialized] private Vector2 endPoint;
    [NonSerialized] private Vector2 controlPoint1;
    [NonSerialized] private Vector2 controlPoint;
    [NonSerialized] private Action<int>? endFunc;
    [NonSerialized] private Action<float>? updateFunc;
    [NonSerialized] private float waitDestroyTime;
    [NonSerialized] private EaseBase easeBase = new Ease();
    [NonSerialized] private int id;
    [NonSerialized] private bool isInit;

    /// <summary>The area a random end point is taken in.</summary>
    public Transform? endRange;

    /// <summary>The fixed end point.</summary>
    public Transform? endTransform;

    /// <summary>The first control point.</summary>
    public Transform? c1;

    internal Vector2 EndPoint => endPoint;

    internal Vector2 ControlPoint => controlPoint;

    public void SetEndCall(Action<int>? fn) => endFunc = fn;

    public void SetUpdateCall(Action<float>? fn) => updateFunc = fn;

    /// <summary>Takes the start, the first control point and the rotation, once.</summary>
    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        startPoint = transform.position;
        controlPoint1 = XY(C1().position);
        initLocalRotation = transform.localRotation;
    }

    /// <summary>Shows the object again where it started, turned as it was.</summary>
    public void ResetFlyObject()
    {
        Init();
        sceneObject.SetActive(true);
        transform.position = startPoint;
        transform.localRotation = initLocalRotation;
    }

    public void Fly(int id, float flyTime, float offsetx, float offsety, float waitDestroyTime, EaseBase? easeBase, bool defaultEnd)
    {
        Init();
        this.flyTime = flyTime;
        this.id = id;
        this.waitDestroyTime = waitDestroyTime;
        this.easeBase = easeBase ?? new Ease();
        endPoint = defaultEnd ? FixedEnd() : RandomEnd();
        var start = XY(startPoint);
        var highest = Math.Max(endPoint.Y, C1().position.Y);
        controlPoint = new Vector2(start.X + (endPoint.X - start.X) * 0.7f + offsetx, highest + highest * 0.3f + offsety);
        runTime = 0f;
        moveEnd = false;
        transform.position = startPoint;
        transform.localEulerAngles = Vector3.Zero;
        PlatformLog.Info("Fly:");
        PlatformLog.Info(endPoint.ToString());
        PlatformLog.Info(controlPoint.ToString());
    }

    protected override void Start() => startPoint = transform.position;

    protected override void Update()
    {
        if (moveEnd)
            return;
        var p = runTime / flyTime;
        if (p >= 0f && p <= 1f)
        {
            updateFunc?.Invoke(p);
            var e = easeBase.Value(p);
            var before = transform.position;
            var at = Bezier(e);
            transform.position = at;
            var angle = MathF.Atan2(at.Y - before.Y, at.X - before.X) * RAD2DEG;
            transform.localEulerAngles = new Vector3(0f, 0f, angle - initLocalRotation.Z);
            runTime += Time.deltaTime;
        }
        else if (p > 1f)
        {
            moveEnd = true;
            endFunc?.Invoke(id);
            transform.position = new Vector3(endPoint, 0f);
        }
        else
        {
            runTime += Time.deltaTime;
        }
    }

    private Vector3 Bezier(float e)
    {
        var u = 1f - e;
        var p1 = new Vector3(controlPoint1, 0f);
        var p2 = new Vector3(controlPoint, 0f);
        var p3 = new Vector3(endPoint, 0f);
        return u * u * u * startPoint + 3f * u * u * e * p1 + 3f * u * e * e * p2 + e * e * e * p3;
    }

    private Transform C1() => c1 ?? throw new InvalidOperationException($"FlyFireworks on '{Name}' has no c1 (its first control point).");

    private Vector2 FixedEnd() =>
        XY((endTransform ?? throw new InvalidOperationException($"FlyFireworks on '{Name}' flies to its default end but has no endTransform.")).position);

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    private Vector2 RandomEnd()
    {
        var range = endRange ?? throw new InvalidOperationException($"FlyFireworks on '{Name}' flies to a random end but has no endRange.");
        var size = range is RectTransform rect ? rect.rect.size : Vector2.Zero;
        var scale = SceneObject.FindWithTag("UIMainCanvas")?.transform.localScale.X ?? NO_CANVAS_SCALE;
        var origin = range.position;
        return new Vector2(origin.X + EngineRandom.Range(0f, scale * size.X), origin.Y + EngineRandom.Range(0f, scale * size.Y));
    }
}
