using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Audio;
using Platform.Lua;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// A sideways prize track: an endless row of items cloned from <see cref="templates"/> in the repeating
/// order of useIds scrolls along x, recycles items that leave the window, clicks whenever an item crosses
/// the centre, and stops with an item of the chosen template centred. Call order (main thread): Awake parses
/// the order, places the first items and builds the motion; Update moves the row; the loop and stop
/// listeners run at the end of the frame in which full speed is reached or the stop finishes.
/// </summary>
[LuaExport]
public sealed partial class PathWay : Behaviour
{
    /// <summary>Speeds, times and curves; the sign of its maxSpeed is the direction (positive: items move towards +x).</summary>
    public RollerMoveTool moveTool = new();

    public RectTransform[] templates = [];

    /// <summary>The gap between neighbouring items.</summary>
    public float spacing;

    [TemplateField] private string useIds = "";
    [TemplateField] private AudioClip? audioClip;
    [NonSerialized] private int[] _useIds = [];
    [NonSerialized] private AudioSource? audioSource;
    [NonSerialized] private int _resultIdx;
    [NonSerialized] private float _mDx;
    [NonSerialized] private float _allWidth;
    [NonSerialized] private readonly Dictionary<int, List<SceneObject>> _pool = [];
    [NonSerialized] private readonly List<Link> _links = [];
    [NonSerialized] private Link? _head;
    [NonSerialized] private Link? _end;
    [NonSerialized] private Action? _onLoop;
    [NonSerialized] private Action? _onStop;
    [NonSerialized] private string? _cur_ids_string;

    internal string UseIdsText { get => useIds; set => useIds = value ?? ""; }
    internal AudioClip? AudioClip { get => audioClip; set => audioClip = value; }
    internal AudioSource? ClickSource => audioSource;

    /// <summary>The placed items from the most downstream one (head) upstream, as (template index, x of the centre, object).</summary>
    internal IEnumerable<(int Template, float Pos, SceneObject Node)> Items
    {
        get
        {
            for (var l = _head; l is not null; l = l.Next)
                yield return (_useIds[l.Idx], l.Pos, l.Node!);
        }
    }

    private float Direction => moveTool.maxSpeed > 0f ? 1f : -1f;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(useIds))
            useIds = string.Join(",", Enumerable.Range(0, templates.Length));
        SetUseIds(useIds);
        moveTool.Init(GetStopDistance);
        moveTool.Event.AddListener(state => StartRoutine(AtEndOfFrame(state)));
        if (audioClip is not null && GetComponent<AudioSource>() is null)
        {
            audioSource = sceneObject.AddComponent<AudioSource>();
            audioSource.playOnAwake = false;
            audioSource.clip = audioClip;
        }
        else
        {
            audioSource = GetComponent<AudioSource>();
        }
    }

    /// <summary>Sets the functions called when full speed is reached and when the stop has finished.</summary>
    public void SetListener(Action? loop, Action? stop)
    {
        _onLoop = loop;
        _onStop = stop;
    }

    /// <summary>Starts from rest; a track without a valid order stays where it is.</summary>
    public void Go()
    {
        if (_head is null)
        {
            Log.Error("PathWay '{0}': the track has no valid useIds, so it does not move.", Name);
            return;
        }
        moveTool.Start();
    }

    /// <summary>Stops (only from full speed) with the first item of template <paramref name="result"/> upstream of the head centred.</summary>
    public void Stop(int result)
    {
        if (Array.IndexOf(_useIds, result) < 0)
        {
            Log.Error("PathWay '{0}': Stop({1}): template {1} is not in the order \"{2}\"; the track keeps running.", Name, result, _cur_ids_string);
            return;
        }
        _resultIdx = result;
        moveTool.Stop();
    }

    /// <summary>
    /// Applies a new repeating order of template indices, comma-separated; the same text again does nothing.
    /// An entry that is not a template index is logged and the order in use is kept.
    /// </summary>
    public void SetUseIds(string ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (ids == _cur_ids_string)
            return;
        if (!TryParseOrder(ids, out var order))
            return;
        ReleaseAll();
        _cur_ids_string = ids;
        _useIds = order;
        _allWidth = 0f;
        foreach (var t in _useIds)
            _allWidth += templates[t].rect.width + spacing;
        _mDx = (transform as RectTransform)?.rect.width * 0.5f ?? 0f;
        var first = Place(0, 0f);
        _head = _end = first;
        CheckInOut();
        AddPre();
    }

    protected override void Update()
    {
        var d = moveTool.GetDistance(Time.deltaTime);
        if (d == 0f || _head is null)
            return;
        for (var l = _head; l is not null; l = l.Next)
        {
            var x = l.Pos + d;
            if (audioSource is not null && ((l.Pos >= 0f && x < 0f) || (l.Pos <= 0f && x > 0f)))
                audioSource.Play();
            l.Pos = x;
            SetX(l);
        }
        CheckInOut();
    }

    private bool TryParseOrder(string ids, out int[] order)
    {
        var parts = ids.Split(',');
        order = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t))
            {
                Log.Error("PathWay '{0}': useIds \"{1}\": entry {2} '{3}' is not a number.", Name, ids, i + 1, parts[i]);
                return false;
            }
            if (t < 0 || t >= templates.Length || templates[t] is null)
            {
                Log.Error("PathWay '{0}': useIds \"{1}\": entry {2} names template {3}, but templates has {4}.", Name, ids, i + 1, t, templates.Length);
                return false;
            }
            order[i] = t;
        }
        return true;
    }

    private IEnumerator AtEndOfFrame(MoveState state)
    {
        yield return WaitForEndOfFrame.Instance;
        if (state == MoveState.Idle)
            _onStop?.Invoke();
        else if (state == MoveState.Loop)
            _onLoop?.Invoke();
    }

    // The travel, between min and max (real units), that brings the first result item upstream of the head to x = 0.
    private float GetStopDistance(float min, float max)
    {
        var s = Direction;
        var head = _head!;
        var a = min % _allWidth;
        var b = s > 0f ? -head.Pos : head.Pos;
        if (_useIds[head.Idx] != _resultIdx)
        {
            b += head.HWidth + spacing;
            for (int step = 1, i = Next(head.Idx); step <= _useIds.Length; step++, i = Next(i))
            {
                var width = WidthOf(i);
                if (_useIds[i] == _resultIdx)
                {
                    b += width * 0.5f;
                    break;
                }
                b += width + spacing;
            }
        }
        if (b < 0f)
            b += _allWidth;
        if (b < MathF.Abs(a))
            b += _allWidth;
        return min - a + s * b;
    }

    private void CheckInOut()
    {
        while (IsOut(_head!))
        {
            if (_head == _end)
                AddEnd();
            var old = _head!;
            _head = old.Next;
            Release(old);
        }
        while (IsIn(_end!))
            AddEnd();
    }

    private void AddPre()
    {
        while (!HeadCovers(_head!))
        {
            var head = _head!;
            var idx = (head.Idx - 1 + _useIds.Length) % _useIds.Length;
            var link = Place(idx, 0f);
            link.Pos = head.Pos + Direction * (link.HWidth + spacing + head.HWidth);
            SetX(link);
            link.Next = head;
            _head = link;
        }
    }

    private void AddEnd()
    {
        var end = _end!;
        var link = Place(Next(end.Idx), 0f);
        link.Pos = end.Pos - Direction * (spacing + end.HWidth + link.HWidth);
        SetX(link);
        end.Next = link;
        _end = link;
    }

    private bool IsOut(Link l) => Direction > 0f ? l.Pos > l.HWidth + _mDx : l.Pos < -l.HWidth - _mDx;

    private bool IsIn(Link l) => Direction > 0f ? l.Pos > l.HWidth - _mDx : l.Pos < _mDx - l.HWidth;

    private bool HeadCovers(Link l) => Direction > 0f ? _mDx <= l.Pos + l.HWidth : l.Pos - l.HWidth <= -_mDx;

    private int Next(int idx) => (idx + 1) % _useIds.Length;

    private float WidthOf(int idx) => templates[_useIds[idx]].rect.width;

    private Link Place(int idx, float pos)
    {
        var template = _useIds[idx];
        SceneObject node;
        if (_pool.TryGetValue(template, out var free) && free.Count > 0)
        {
            node = free[^1];
            free.RemoveAt(free.Count - 1);
        }
        else
        {
            node = Instantiate(templates[template].sceneObject, transform, false);
        }
        node.SetActive(true);
        Link link;
        if (_links.Count > 0)
        {
            link = _links[^1];
            _links.RemoveAt(_links.Count - 1);
        }
        else
        {
            link = new Link();
        }
        link.Idx = idx;
        link.HWidth = WidthOf(idx) * 0.5f;
        link.Node = node;
        link.Next = null;
        link.Pos = pos;
        SetX(link);
        return link;
    }

    private static void SetX(Link l)
    {
        var t = l.Node!.transform;
        var p = t.localPosition;
        t.localPosition = new Vector3(l.Pos, p.Y, p.Z);
    }

    private void Release(Link l)
    {
        var node = l.Node!;
        node.SetActive(false);
        var template = _useIds[l.Idx];
        if (!_pool.TryGetValue(template, out var free))
            _pool[template] = free = [];
        free.Add(node);
        l.Node = null;
        l.Next = null;
        _links.Add(l);
    }

    private void ReleaseAll()
    {
        for (var l = _head; l is not null;)
        {
            var next = l.Next;
            Release(l);
            l = next;
        }
        _head = _end = null;
    }
}
