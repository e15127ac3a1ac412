using System.Numerics;
using Platform.Lua;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Vireo;

/// <summary>
/// The ruler machine: builds its reels and cell masks, ramps them up together, stops each reel with a
/// curve stretched to land its result exactly on the lines, and reports loop, landing sound, each stop and
/// the end of the spin to the scripts. Lines the scripts name count from 0 at the top.
/// Call order (main thread): Awake builds everything (the ruler's Init first); Update moves the reels in
/// order, a flow reel after the reel it copies; LateUpdate reports the loop after the frame's updates.
/// </summary>
[LuaExport]
[RequiresRectTransform]
public sealed partial class OlvarisRoller : Behaviour
{
    /// <summary>The machine's phases.</summary>
    public enum Status
    {
        Idle = 0,
        Add = 1,
        Waite = 2,
    }

    private const byte Spinning = 0;
    private const byte Stopping = 1;
    private const byte Stopped = 2;
    private const int TablePow = 7;

    /// <summary>Full speed, negative: icons move down.</summary>
    public float maxSpeed = -2500f;

    /// <summary>A reel slower than this (signed) shows still pictures.</summary>
    public float blurSpeed = -1200f;

    public float startTime = 0.3f;
    public float breakTime = 0.6f;
    public RectTransform? content;
    public RectTransform? maskContent;
    public Color maskColor = new(0f, 0f, 0f, 0.6f);
    public int lineCount = 4;
    public int rowCount = 6;
    public float iconHeight = 100f;
    public IconRuler? ruler;
    public AnimationCurve stopCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Per reel, the result ids, top line first.</summary>
    public List<int>?[] Results = [];

    [NonSerialized] private OlvarisRollerRow[] _rows = [];
    [NonSerialized] private CurveAndMove? _startMove;
    [NonSerialized] private FixDistanceMove[] _stopMoves = [];
    [NonSerialized] private Status _status = Status.Idle;
    [NonSerialized] private byte[] _rowsStatus = [];
    [NonSerialized] private Action? _onLoop;
    [NonSerialized] private Action<int, List<int>>? _onStop;
    [NonSerialized] private Action<int>? _onSound;
    [NonSerialized] private Action? _onStopAll;
    [NonSerialized] private float[] _resultDistance = [];
    [NonSerialized] private OlvarisIconMask[][] _masks = [];
    [NonSerialized] private bool _warnedListeners;
    [NonSerialized] private bool _loopDue;

    public Status CurrentStatus => _status;

    internal OlvarisRollerRow GetRow(int row)
    {
        CheckRow(row);
        return _rows[row];
    }

    internal OlvarisIconMask? CellMask(int row, int line) => _masks.Length == 0 ? null : _masks[row][line];

    protected override void Awake()
    {
        var box = content ?? throw new InvalidOperationException($"OlvarisRoller '{Name}': no content rectangle holds the reels.");
        var rules = ruler ?? throw new InvalidOperationException($"OlvarisRoller '{Name}': no ruler is set.");
        CheckSettings();
        if (rules is OlvarisIconRuler { roller: null } own)
            own.roller = this;
        Results = new List<int>?[rowCount];
        _resultDistance = new float[rowCount];
        _rowsStatus = new byte[rowCount];
        _stopMoves = new FixDistanceMove[rowCount];
        rules.Init();
        var size = box.rect.size;
        var w = size.X / rowCount;
        _rows = new OlvarisRollerRow[rowCount];
        for (var i = 0; i < rowCount; i++)
        {
            var o = new SceneObject("row" + i, typeof(RectTransform));
            var rect = (RectTransform)o.transform;
            rect.SetParent(box, false);
            rect.localScale = Vector3.One;
            rect.pivot = rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
            rect.sizeDelta = new Vector2(w, size.Y);
            rect.anchoredPosition3D = new Vector3(w * Centred(i, rowCount), 0f, 0f);
            var row = o.AddComponent<OlvarisRollerRow>();
            row.roller = this;
            row.index = i;
            row.Init();
            _rows[i] = row;
        }
        for (var i = 0; i < rowCount; i++)
            _rows[i].SetIcons(rules.GetInitRow(i));
        CreateMasks(w);
        _startMove = new CurveAndMove(new CurveLine(), startTime);
        var stop = new ReverseCurve(new Hermite(stopCurve.Evaluate, TablePow) { Name = "stopCurve" });
        for (var i = 0; i < rowCount; i++)
        {
            var reel = i;
            _stopMoves[i] = new FixDistanceMove(stop, breakTime, (min, max) => GetDistance(reel, min, max));
        }
    }

    protected override void Update()
    {
        if (_status == Status.Idle)
            return;
        var dt = Time.deltaTime;
        var a = 0f;
        var speed = 0f;
        if (_status == Status.Add)
        {
            var ramp = _startMove!;
            a = ramp.GetNextDistance(dt);
            speed = ramp.Speed;
            if (ramp.Done)
            {
                dt = ramp.LeftTime;
                _status = Status.Waite;
                _loopDue = true;
            }
            speed *= maxSpeed;
        }
        if (_status == Status.Waite)
        {
            a += dt;
            speed = maxSpeed;
        }
        var rules = ruler!;
        for (var i = 0; i < rowCount; i++)
        {
            if (_rowsStatus[i] == Stopped)
                continue;
            var row = _rows[i];
            if (i > 0 && rules.IsFlowRow(i))
            {
                var left = _rows[i - 1];
                row.SetBlur(left.GetBlur());
                row.Move(left.preMove);
                _resultDistance[i] = _resultDistance[i - 1];
                _rowsStatus[i] = _rowsStatus[i - 1];
                if (_rowsStatus[i] == Stopped)
                    ReportStop(i);
            }
            else if (_rowsStatus[i] == Spinning)
            {
                row.SetBlur(speed < blurSpeed);
                row.Move(a * maxSpeed);
            }
            else
            {
                StopStep(i, row, dt);
            }
        }
    }

    /// <summary>The scripts' listeners; any left unset is skipped, with one warning.</summary>
    public void AddListener(Action? loop, Action<int, List<int>>? stop, Action? stopAll, Action<int>? onSound)
    {
        _onLoop = loop;
        _onStop = stop;
        _onStopAll = stopAll;
        _onSound = onSound;
        _warnedListeners = false;
    }

    /// <summary>Starts every reel; false while a spin is running.</summary>
    public bool StartRoll()
    {
        if (_status != Status.Idle)
            return false;
        if (!_warnedListeners && (_onLoop is null || _onStop is null || _onStopAll is null))
        {
            _warnedListeners = true;
            Log.Warning("OlvarisRoller '{0}': a spin starts with no {1} listener; it is skipped.", Name,
                _onLoop is null ? "loop" : _onStop is null ? "stop" : "stop-all");
        }
        Array.Clear(_rowsStatus);
        _status = Status.Add;
        _startMove!.Ready();
        return true;
    }

    /// <summary>Arms the stop of a spinning reel at full speed; its result must be set first.</summary>
    public void StopRoll(int row)
    {
        CheckRow(row);
        if (_status != Status.Waite || _rowsStatus[row] != Spinning)
            return;
        if (Results[row] is null)
        {
            // Landing on what shows keeps the spin ending and the stop reported.
            Log.Error("OlvarisRoller '{0}': reel {1} was stopped with no result set; it lands on the ids showing.", Name, row);
            Results[row] = BaseIds(_rows[row].GetIcons());
        }
        _rowsStatus[row] = Stopping;
        _stopMoves[row].Ready();
    }

    public bool ImmediatelyStopRoll()
    {
        if (_status != Status.Waite)
            return false;
        for (var i = 0; i < rowCount; i++)
            StopRoll(i);
        return true;
    }

    public bool IsStopping(int row)
    {
        CheckRow(row);
        return _rowsStatus[row] == Stopping;
    }

    /// <summary>How far the reel still travels to rest on its result (negative while it travels down).</summary>
    public float GetResultDistance(int row)
    {
        CheckRow(row);
        return _resultDistance[row];
    }

    /// <summary>The result of a reel, top line first: one known id per line.</summary>
    public void SetResult(int row, List<int> result)
    {
        CheckRow(row);
        ArgumentNullException.ThrowIfNull(result);
        if (result.Count != lineCount)
            throw new ArgumentException($"OlvarisRoller '{Name}': the result of reel {row} has {result.Count} ids, the reel shows {lineCount}.", nameof(result));
        if (ruler is OlvarisIconRuler rules)
        {
            for (var k = 0; k < result.Count; k++)
            {
                if (!rules.IsKnownId(result[k]))
                    throw new ArgumentException($"OlvarisRoller '{Name}': the result of reel {row} names id {result[k]} on line {k}, which has no icon config.", nameof(result));
            }
        }
        Results[row] = result;
    }

    public void SetMode(int mode) => ruler!.mode = mode;

    private void StopStep(int i, OlvarisRollerRow row, float dt)
    {
        var move = _stopMoves[i];
        var d = move.GetNextDistance(dt) * maxSpeed;
        var before = _resultDistance[i];
        var left = before - d;
        if (move.Done)
        {
            // What rounding left over is travelled too, so the icons rest exactly on the lines.
            d += left;
            left = 0f;
        }
        if (before < 0f && left >= 0f)
            _onSound?.Invoke(i);
        _resultDistance[i] = left;
        row.SetBlur(move.Speed * maxSpeed < blurSpeed);
        row.Move(d);
        if (!move.Done)
            return;
        _rowsStatus[i] = Stopped;
        row.SetBlur(false);
        ReportStop(i);
    }

    private void ReportStop(int row)
    {
        var result = Results[row] ?? BaseIds(_rows[row].GetIcons());
        if (_onStop is not null)
            _onStop(row, result);
        foreach (var status in _rowsStatus)
        {
            if (status != Stopped)
                return;
        }
        _status = Status.Idle;
        _onStopAll?.Invoke();
    }

    private float GetDistance(int i, float min, float max)
    {
        var m = maxSpeed * min;
        var y = _rows[i].GetLineIcon(0)?.Y ?? 0f;
        var b = m % iconHeight;
        var c = -iconHeight - y;
        if (c > b)
            c -= iconHeight;
        var result = Results[i]!;
        ruler!.FixResult(result, i);
        var t = m - b + c;
        // Every icon showing now must leave before the result arrives, or the reel would rest on them.
        while (-t < (result.Count + 1) * iconHeight)
            t -= iconHeight;
        _resultDistance[i] = t;
        return t / maxSpeed;
    }

    // The loop is reported after every update of the frame that reached full speed, without a routine per spin.
    protected override void LateUpdate()
    {
        if (!_loopDue)
            return;
        _loopDue = false;
        _onLoop?.Invoke();
    }

    private void CreateMasks(float w)
    {
        if (maskContent is null)
            return;
        _masks = new OlvarisIconMask[rowCount][];
        for (var i = 0; i < rowCount; i++)
        {
            _masks[i] = new OlvarisIconMask[lineCount];
            for (var j = 0; j < lineCount; j++)
            {
                var o = new SceneObject("mask" + i + "_" + j, typeof(RectTransform), typeof(Image));
                var rect = (RectTransform)o.transform;
                rect.SetParent(maskContent, false);
                rect.localScale = Vector3.One;
                rect.localPosition = new Vector3(Centred(i, rowCount) * w, iconHeight * Centred(j, lineCount), 0f);
                rect.sizeDelta = new Vector2(w, iconHeight);
                o.GetComponent<Image>()!.color = maskColor;
                _masks[i][j] = o.AddComponent<OlvarisIconMask>();
                o.SetActive(false);
            }
        }
    }

    // Cell k of n centred on 0, in cells; odd counts stay centred too.
    private static float Centred(int k, int n) => k - (n - 1) * 0.5f;

    private static List<int> BaseIds(List<int> ids)
    {
        for (var k = 0; k < ids.Count; k++)
            ids[k] = IconRuler.ParseBaseId(ids[k]);
        return ids;
    }

    private void CheckRow(int row)
    {
        if (row < 0 || row >= rowCount)
            throw new ArgumentOutOfRangeException(nameof(row), row, $"OlvarisRoller '{Name}': the machine has reels 0 to {rowCount - 1}.");
    }

    private void CheckSettings()
    {
        string? problem = null;
        if (rowCount < 1 || lineCount < 1)
            problem = $"{rowCount} reels of {lineCount} lines";
        else if (!(iconHeight > 0f) || !float.IsFinite(iconHeight))
            problem = $"a line height of {iconHeight}";
        else if (!(maxSpeed < 0f) || !float.IsFinite(maxSpeed))
            problem = $"a full speed of {maxSpeed} (icons move down: it must be negative)";
        else if (!(breakTime > 0f) || !float.IsFinite(breakTime) || !(startTime >= 0f) || !float.IsFinite(startTime))
            problem = $"a start of {startTime} s and a stop of {breakTime} s";
        else if (stopCurve is null)
            problem = "no stop curve";
        if (problem is not null)
            throw new InvalidOperationException($"OlvarisRoller '{Name}': cannot spin with {problem}.");
    }
}
