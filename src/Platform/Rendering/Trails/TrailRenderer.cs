using System.Numerics;
using Platform.Mathematics;
using Platform.Services;
using Platform.Timing;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// A ribbon behind a moving object. In the late update phase (after scripts moved it) points older than
/// <see cref="time"/> drop off the tail and, while <see cref="emitting"/>, the object's position is added once it is
/// <see cref="minVertexDistance"/> from the newest point; the ribbon also runs from the newest point to the object.
/// Width and colour follow each point's age: 0 at the head, 1 when it is <see cref="time"/> old. Points are kept in
/// world space, so the ribbon stays where the object was. A negative time or a width curve without keys is
/// logged by name and nothing is drawn. Main thread only.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    [NonSerialized] private TrailPoint[] _points = new TrailPoint[16];
    [NonSerialized] private int _first;
    [NonSerialized] private int _count;
    [NonSerialized] private float _clock;
    [NonSerialized] private Vector3 _head;
    [NonSerialized] private bool _hasHead;
    [NonSerialized] private UIVertex[] _vertices = [];
    [NonSerialized] private int _vertexCount;
    [NonSerialized] private bool _dirty;
    [NonSerialized] private string? _loggedProblem;

    /// <summary>Seconds a point stays on the ribbon.</summary>
    public float time { get; set; } = 5f;

    /// <summary>How far the object moves before a new point is added.</summary>
    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>Width over the age of a point (0 head, 1 tail), times <see cref="widthMultiplier"/>.</summary>
    public AnimationCurve widthCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    public float widthMultiplier { get; set; } = 1f;

    /// <summary>Colour over the age of a point (0 head, 1 tail).</summary>
    public Gradient colorGradient { get; set; } = new();

    /// <summary>Whether new points are added; points already laid keep ageing either way.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>The points on the ribbon now, the moving head not counted.</summary>
    public int positionCount => _count;

    /// <summary>Removes every point; the ribbon starts again from where the object is.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
        _hasHead = false;
        _dirty = true;
    }

    /// <summary>The world position of point <paramref name="index"/>, oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {_count} points.");
        return _points[_first + index].position;
    }

    /// <summary>What is wrong with the settings, naming the value; null when they fit.</summary>
    public string? Problem()
    {
        if (!(time >= 0f) || !float.IsFinite(time))
            return $"time is {time}; it cannot be negative";
        if (minVertexDistance < 0f || !float.IsFinite(minVertexDistance))
            return $"minVertexDistance is {minVertexDistance}; it cannot be negative";
        if (widthCurve is null || widthCurve.length == 0)
            return "widthCurve has no keys";
        if (colorGradient is null)
            return "colorGradient is missing";
        return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void LateUpdate()
    {
        _clock += Time.deltaTime;
        _dirty = true;
        while (_count > 0 && _clock - _points[_first].born >= time)
        {
            _first++;
            _count--;
        }
        if (_count == 0)
            _first = 0;
        _hasHead = emitting;
        if (!emitting)
            return;
        _head = transform.position;
        if (_count == 0 || Vector3.Distance(_points[_first + _count - 1].position, _head) >= minVertexDistance)
            Add(_head);
    }

    private void Add(Vector3 position)
    {
        if (_first + _count == _points.Length)
        {
            // Slide to the front first; grow only when the live points fill the array.
            if (_count * 2 > _points.Length)
                Array.Resize(ref _points, _points.Length * 2);
            Array.Copy(_points, _first, _points, 0, _count);
            _first = 0;
        }
        _points[_first + _count++] = new TrailPoint(position, _clock);
    }

    private protected override int BuildMesh(out UIVertex[] vertices)
    {
        vertices = _vertices;
        var problem = Problem();
        if (problem is not null)
        {
            if (_loggedProblem != problem)
                PlatformLog.Error($"Trail renderer '{Name}': {problem}; nothing is drawn.");
            _loggedProblem = problem;
            return 0;
        }
        _loggedProblem = null;
        if (_dirty)
            Rebuild();
        vertices = _vertices;
        return _vertexCount;
    }

    private void Rebuild()
    {
        _dirty = false;
        var head = _hasHead && _count > 0 && _points[_first + _count - 1].position != _head;
        var points = _count + (head ? 1 : 0);
        _vertexCount = 0;
        if (points < 2)
            return;
        var needed = (points - 1) * 6;
        if (_vertices.Length < needed)
            Array.Resize(ref _vertices, Math.Max(needed, _vertices.Length * 2));
        var toLocal = transform.worldToLocalMatrix;
        Side(0, points, head, out var prevLeft, out var prevRight, out var prevColor, out var prevAge, toLocal);
        var v = 0;
        for (var i = 1; i < points; i++)
        {
            Side(i, points, head, out var left, out var right, out var color, out var age, toLocal);
            Put(ref _vertices[v++], prevLeft, prevAge, 1f, prevColor);
            Put(ref _vertices[v++], left, age, 1f, color);
            Put(ref _vertices[v++], right, age, 0f, color);
            Put(ref _vertices[v++], right, age, 0f, color);
            Put(ref _vertices[v++], prevRight, prevAge, 0f, prevColor);
            Put(ref _vertices[v++], prevLeft, prevAge, 1f, prevColor);
            prevLeft = left;
            prevRight = right;
            prevColor = color;
            prevAge = age;
        }
        _vertexCount = v;
    }

    // The two edges of the ribbon at point i (the head is the last), in the object's space, and the point's age (0..1).
    private void Side(int i, int points, bool head, out Vector3 left, out Vector3 right, out Color32 color, out float age, Matrix4x4 toLocal)
    {
        var at = Point(i, head, out var born);
        var before = Point(Math.Max(0, i - 1), head, out _);
        var after = Point(Math.Min(points - 1, i + 1), head, out _);
        var along = new Vector2(after.X - before.X, after.Y - before.Y);
        var normal = along.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
        age = time > 0f ? Math.Clamp((_clock - born) / time, 0f, 1f) : 1f;
        var half = widthCurve.Evaluate(age) * widthMultiplier * 0.5f;
        var offset = new Vector3(normal * half, 0f);
        left = Vector3.Transform(at + offset, toLocal);
        right = Vector3.Transform(at - offset, toLocal);
        color = colorGradient.Evaluate(age);
    }

    private Vector3 Point(int i, bool head, out float born)
    {
        if (head && i == _count)
        {
            born = _clock;
            return _head;
        }
        var p = _points[_first + i];
        born = p.born;
        return p.position;
    }

    // The texture is stretched along the ribbon: u runs from the head (0) to the tail (1), v across it.
    private static void Put(ref UIVertex vertex, Vector3 position, float u, float v, Color32 color)
    {
        vertex = UIVertex.simpleVert;
        vertex.position = position;
        vertex.uv0 = new Vector4(u, v, 0f, 0f);
        vertex.color = color;
    }

    private readonly record struct TrailPoint(Vector3 position, float born);
}
