using System.Numerics;
using Platform.Audio;
using Platform.Events;
using Platform.Lua;
using Platform.Physics2D;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// A prize wheel: the object's z rotation spins up, runs at full speed and stops with a chosen item (or a
/// chosen angle) under the pointer, along one of several authored stop curves. Pegs are trigger colliders
/// under the wheel's <see cref="Rigidbody2D"/>; each one meeting the pointer's collider clicks and flicks
/// the pointer, which swings back to 0. Call order (main thread): Awake sizes the curve cache, looks up the
/// named curves and adds the click source; each Update turns the wheel; trigger calls come after the late
/// updates; <see cref="Event"/> and <see cref="LoopEvent"/> are raised at the end of the frame the stop
/// finishes or full speed is reached.
/// </summary>
[LuaExport]
public sealed partial class BigTurntable : RollerBase
{
    private const int TablePow = 7;

    public CollisionData collisionData;

    /// <summary>The candidate stop curves, read from x = 1 (full speed) down to x = 0.</summary>
    public AnimationCurve[] curves = [];

    /// <summary>Always stop along curves[curveId], tabled anew at each stop.</summary>
    public bool test;

    public int curveId;

    /// <summary>Items show their blurred look above this speed (signed comparison).</summary>
    public float replaceBlurSpeed = 2000f;

    /// <summary>Names of CustomCurve components (anywhere under the wheel's root) that join the candidates.</summary>
    [TemplateField] private string[] curveNames = [];

    [NonSerialized] private readonly ControlEvent onStoped = new();
    [NonSerialized] private readonly ControlEvent onLoop = new();
    [NonSerialized] private bool isBlur;
    [NonSerialized] private int _result = -1;
    [NonSerialized] private float _angle = -1f;
    [NonSerialized] private readonly List<IconBase> _pool = [];
    [NonSerialized] private AudioSource? audioSource;
    [NonSerialized] private ICurve?[] _curves = [];
    [NonSerialized] private readonly List<ICurve> _namedCurves = [];
    [NonSerialized] private bool _badSetUp;
    [NonSerialized] private double _z;

    /// <summary>Raised at the end of the frame the stop finishes.</summary>
    public ControlEvent Event => onStoped;

    /// <summary>Raised at the end of the frame full speed is reached.</summary>
    public ControlEvent LoopEvent => onLoop;

    internal string[] CurveNames { get => curveNames; set => curveNames = value ?? []; }
    internal AudioSource? ClickSource => audioSource;

    protected override void OnAwake()
    {
        _curves = new ICurve?[curves.Length];
        foreach (var name in curveNames)
        {
            if (CustomCurve.Find(transform.root, name, $"BigTurntable '{Name}' curveNames") is { } curve)
                _namedCurves.Add(curve);
            else
                _badSetUp = true;
        }
        if (collisionData.audioClip is not null)
        {
            audioSource = sceneObject.AddComponent<AudioSource>();
            audioSource.playOnAwake = false;
            audioSource.clip = collisionData.audioClip;
        }
    }

    public void AddItem(IconBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _pool.Add(item);
    }

    public void AddPool(List<IconBase> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
            AddItem(item);
    }

    /// <summary>Destroys every item's object and empties the list.</summary>
    public void ClearPool()
    {
        foreach (var item in _pool)
        {
            if (!item.IsDestroyed)
                Destroy(item.sceneObject);
        }
        _pool.Clear();
    }

    /// <summary>Starts from rest; a wheel with no items or a missing named curve logs why and stays still.</summary>
    public void GoStart()
    {
        if (_badSetUp)
        {
            Log.Error("BigTurntable '{0}': a name in curveNames was not found at set-up, so the wheel does not spin.", Name);
            return;
        }
        if (_pool.Count == 0)
        {
            Log.Error("BigTurntable '{0}': the wheel has no items (AddItem or AddPool), so it does not spin.", Name);
            return;
        }
        if (CurrentState == State.Idle)
            _z = transform.localEulerAngles.Z;
        Go();
    }

    /// <summary>Stops (only from full speed) with item <paramref name="idx"/>, taken modulo the item count, under the pointer.</summary>
    public void GoStop(int idx)
    {
        var n = _pool.Count;
        // A plain remainder of a negative index stays negative and would aim at the stored angle.
        _result = n > 0 ? ((idx % n) + n) % n : idx;
        Stop();
    }

    /// <summary>Stops (only from full speed) with the wheel turned to <paramref name="angle"/>.</summary>
    public void GoStopAngle(float angle)
    {
        _angle = angle;
        _result = -1;
        Stop();
    }

    protected override ICurve getStopCurve()
    {
        var count = curves.Length + _namedCurves.Count;
        if (count == 0)
            return base.getStopCurve();
        if (test)
        {
            var id = Math.Clamp(curveId, 0, count - 1);
            return id < curves.Length ? Table(id) : _namedCurves[id - curves.Length];
        }
        var pick = EngineRandom.Range(0, count);
        return pick < curves.Length ? _curves[pick] ??= Table(pick) : _namedCurves[pick - curves.Length];
    }

    private Hermite Table(int id)
    {
        var curve = curves[id] ?? throw new InvalidOperationException($"BigTurntable '{Name}': curves[{id}] is not set.");
        return new Hermite(curve.Evaluate, TablePow) { Name = $"curves[{id}]" };
    }

    protected override void OnLoop() => onLoop.Invoke();

    protected override void OnIdle() => onStoped.Invoke();

    protected override void Update()
    {
        base.Update();
        // The pointer also settles when the wheel has come to rest on a peg.
        if (CurrentState == State.Idle)
            SwingPointerBack(Time.deltaTime);
    }

    protected override void OnMove(float distance)
    {
        _z = (_z + distance) % 360.0;
        if (_z < 0)
            _z += 360.0;
        transform.localEulerAngles = new Vector3(0f, 0f, (float)_z);
        if (!isBlur && CurrentSpeed > replaceBlurSpeed)
            SetBlur(true);
        else if (isBlur && CurrentSpeed < replaceBlurSpeed)
            SetBlur(false);
        SwingPointerBack(Time.deltaTime);
    }

    protected override float GetDistance(float minDistance, float maxDistance)
    {
        if (_result < 0 || _result >= _pool.Count)
            _angle -= (float)_z;
        else
            _angle = -(float)(ItemAngle(_pool[_result]) + _z);
        var w = maxSpeed > 0f ? 360f : -360f;
        var c = minDistance % 360f;
        var e = (w + _angle % 360f) % 360f;
        _angle = e;
        return MathF.Abs(c) < MathF.Abs(e) ? e + minDistance - c : w + e + minDistance - c;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (CurrentSpeed == 0f)
            return;
        // A wheel without a click clip has no source: the peg only flicks the pointer.
        audioSource?.Play();
        if (collisionData.pointer is { } pointer)
            pointer.localEulerAngles = new Vector3(0f, 0f, collisionData.deflectionAngle * (maxSpeed < 0f ? 1f : -1f));
    }

    // An item's angle on the wheel, measured from the wheel's own rotation.
    private double ItemAngle(IconBase item) => item.transform.eulerAngles.Z - transform.eulerAngles.Z;

    private void SetBlur(bool blur)
    {
        foreach (var item in _pool)
            item.EnableBlur(blur);
        isBlur = blur;
    }

    private void SwingPointerBack(float dt)
    {
        if (collisionData.pointer is not { } pointer || collisionData.time <= 0f)
            return;
        var z = pointer.localEulerAngles.Z;
        if (z == 0f)
            return;
        // Read as a turn either way of 0, so a pointer at rest that reads a hair above 0 is not taken for −360.
        if (z > 180f)
            z -= 360f;
        var step = collisionData.deflectionAngle / collisionData.time * dt;
        z = z > 0f ? MathF.Max(0f, z - step) : MathF.Min(0f, z + step);
        pointer.localEulerAngles = new Vector3(0f, 0f, z);
    }
}
