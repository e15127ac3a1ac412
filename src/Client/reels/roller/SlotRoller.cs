using System.Collections;
using System.Numerics;
using Platform.Lua;
using Platform.Routines;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// One roller column driven by speed alone: N icons cloned from <see cref="templateSlotIcon"/> move down,
/// wrap to the top with a random picture, and at the stop the S highest icons take the result and one
/// constant deceleration lands the bottom one exactly on its row after an overshoot of <see cref="brakeExtra"/>.
/// Call order (main thread): the group calls <see cref="init"/> once at its creation and
/// <see cref="OnUpdate"/> every frame; the roller has no frame calls of its own. The stop trigger is a
/// delayed routine on the game component.
/// </summary>
[LuaExport]
public sealed class SlotRoller : Behaviour
{
    /// <summary>The roller's motion states.</summary>
    [LuaExport]
    public enum STATE
    {
        S_NONE = 0,
        S_START = 1,
        S_LOOP = 2,
        S_OVER = 3,
    }

#pragma warning disable IDE1006 // the scripts' names
    public delegate void onRollerStopped(int columnIdx, List<int> result);

    public delegate void onRollerStateChange(int columnIdx, STATE state);
#pragma warning restore IDE1006

    private const float FallbackStopTime = 0.1f;

    public SlotRollerIcon? templateSlotIcon;
    public int iconCount;
    public int iconShowCount = 5;
    public float initSpeed;
    public float maxSpeed = -3000f;
    public float accelerateSpeed = -4000f;
    public float replaceBlurSpeed = 2000f;
    public float brakeDistanceLoop;
    public float brakeExtra = -30f;

    /// <summary>Stored only.</summary>
    public float startActionDelay = 0.02f;

    /// <summary>Delay between <see cref="stopRoll"/> and the stop trigger; negative disables <see cref="stopRoll"/>.</summary>
    public float stopActionDelay = 0.02f;

    /// <summary>Duration of the brake; 0.1 where it is not above 0.</summary>
    public float stopTime = 0.02f;

    public SlotRollerGroup? rollerGroup;

    /// <summary>One marker per visible row, row 0 (top) first.</summary>
    public List<RectTransform> iconPositions = [];

    [NonSerialized] private float defaultStopDelay;
    [NonSerialized] private float posInterval;
    [NonSerialized] private bool stop;
    [NonSerialized] private float speed;
    [NonSerialized] private float brakeAccelerate = 10f;
    [NonSerialized] private float _pre_speed;
    [NonSerialized] private bool isBlur;
    [NonSerialized] private STATE state = STATE.S_NONE;
    [NonSerialized] private readonly List<SlotRollerIcon> iconList = [];
    [NonSerialized] private List<int>? stopResult;
    [NonSerialized] private onRollerStopped? callbackStopped;
    [NonSerialized] private onRollerStateChange? callbackStateChange;
    [NonSerialized] private Routine? currentStopTask;
    [NonSerialized] private Behaviour? _stopTaskRunner;

    private static readonly Comparison<SlotRollerIcon> s_highestFirst =
        static (a, b) => (int)b.transform.localPosition.Y - (int)a.transform.localPosition.Y;

    /// <summary>Every write calls the state-change callback.</summary>
    public STATE State
    {
        get => state;
        set
        {
            state = value;
            callbackStateChange?.Invoke(columnIdx, value);
        }
    }

    public int columnIdx { get; private set; }

    internal float Speed => speed;
    internal float DefaultStopDelay => defaultStopDelay;
    internal bool StopTriggered => stop;
    internal bool StopPending => currentStopTask is not null;
    internal IReadOnlyList<SlotRollerIcon> Icons => iconList;

    protected override void Start()
    {
        stopTime = BrakeTime(stopTime);
        isBlur = false;
    }

    /// <summary>Builds the icons afresh (old ones destroyed) and stores the callbacks.</summary>
    public void init(int idx, onRollerStopped? cbStopped, onRollerStateChange? cbStateChange)
    {
        var template = templateSlotIcon ?? throw new InvalidOperationException($"SlotRoller '{Name}': no icon template is set.");
        if (iconShowCount <= 0 || iconCount <= iconShowCount)
            throw new InvalidOperationException($"SlotRoller '{Name}': {iconCount} icons cannot fill {iconShowCount} rows and a spare.");
        foreach (var old in GetComponentsInChildren<SlotRollerIcon>(true))
        {
            if (old != template)
                Destroy(old.sceneObject);
        }
        iconList.Clear();
        columnIdx = idx;
        posInterval = ((RectTransform)transform).rect.height / iconShowCount;
        for (var i = 0; i < iconCount; i++)
        {
            var icon = Instantiate(template, transform);
            icon.sceneObject.SetActive(true);
            icon.transform.localPosition = new Vector3(0f, posInterval * i, 0f);
            icon.updateRowPos(posInterval, iconShowCount);
            iconList.Add(icon);
            icon.setRollerGroup(rollerGroup);
            icon.randomIcon();
        }
        callbackStopped = cbStopped;
        callbackStateChange = cbStateChange;
        defaultStopDelay = stopActionDelay;
    }

    public void RestoreStopDelay() => stopActionDelay = defaultStopDelay;

    public float getIconPosInterval() => posInterval;

    public void OnUpdate(float deltaTime)
    {
        switch (state)
        {
            case STATE.S_START:
                StartStep(deltaTime);
                break;
            case STATE.S_LOOP:
                LoopStep(deltaTime);
                break;
            case STATE.S_OVER:
                SettleStep(deltaTime);
                break;
        }
        var blur = speed != 0f && MathF.Abs(speed) >= MathF.Abs(replaceBlurSpeed);
        if (blur == isBlur)
            return;
        isBlur = blur;
        foreach (var icon in iconList)
            icon.EnableBlur(blur);
    }

    public void startRoll()
    {
        speed = initSpeed;
        State = STATE.S_START;
        stop = false;
        foreach (var icon in iconList)
        {
            var y = icon.transform.localPosition.Y;
            if (y < -posInterval)
            {
                icon.transform.localPosition = new Vector3(0f, y + posInterval * iconList.Count, 0f);
                icon.randomIcon();
            }
        }
    }

    /// <summary>Triggers the stop after <see cref="stopActionDelay"/> seconds; does nothing while it is negative.</summary>
    public void stopRoll()
    {
        if (stopActionDelay < 0f)
            return;
        CancelStopTask();
        _stopTaskRunner = Ext.Helper.GameRunner;
        currentStopTask = _stopTaskRunner.StartRoutine(StopAfter(stopActionDelay));
    }

    /// <summary>Cancels a pending delayed stop and stops at the next loop step.</summary>
    public void immediatelyStopRoll()
    {
        CancelStopTask();
        stop = true;
    }

    /// <summary>The result to show, top row first; the finish hands it over and clears it.</summary>
    public void setResult(List<int> result) => stopResult = result;

    public RectTransform? getIconTransform(int row) => row >= 0 && row < iconPositions.Count ? iconPositions[row] : null;

    public SlotRollerIcon? getRollerIcon(int row)
    {
        if (row < 0 || row >= iconPositions.Count)
            return null;
        foreach (var icon in iconList)
        {
            if (icon.row == row)
                return icon;
        }
        return null;
    }

    public void makeAllIconShow()
    {
        foreach (var icon in iconList)
            icon.sceneObject.SetActive(true);
    }

    /// <summary>Runs at <paramref name="turbo"/> from now on, in the loop.</summary>
    public void turboSpeed(float turbo)
    {
        speed = turbo;
        State = STATE.S_LOOP;
    }

    /// <summary>Ties the stop stagger, brake time and full speed to <paramref name="beat"/> (a brake time not above 0 becomes 0.1).</summary>
    public void SetBeat(float beat, int idx)
    {
        stopActionDelay = defaultStopDelay = idx * beat;
        stopTime = BrakeTime(beat);
        maxSpeed = beat * -10000f;
    }

    private static float BrakeTime(float time) => time > 0f ? time : FallbackStopTime;

    private IEnumerator StopAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        currentStopTask = null;
        stop = true;
    }

    private void CancelStopTask()
    {
        if (currentStopTask is not null)
            _stopTaskRunner?.StopRoutine(currentStopTask);
        currentStopTask = null;
    }

    private void StartStep(float dt)
    {
        _pre_speed = speed;
        speed += accelerateSpeed * dt;
        if (MathF.Abs(speed) > MathF.Abs(maxSpeed))
        {
            speed = maxSpeed;
            State = STATE.S_LOOP;
        }
        Move(dt, float.MaxValue);
    }

    private void LoopStep(float dt)
    {
        if (!stop)
        {
            _pre_speed = speed;
            Move(dt, float.MaxValue);
            return;
        }
        State = STATE.S_OVER;
        iconList.Sort(s_highestFirst);
        if (stopResult is null)
        {
            // Braking onto what shows keeps the spin ending and its stop reported.
            Log.Error("SlotRoller '{0}' (column {1}): the stop came with no result set; it lands on the icons showing.", Name, columnIdx);
        }
        else
        {
            for (var i = 0; i < Math.Min(stopResult.Count, iconList.Count); i++)
                iconList[i].setIcon(stopResult[i]);
        }
        var y = iconList[iconShowCount - 1].transform.localPosition.Y;
        var b = brakeExtra + (-y - brakeDistanceLoop * (posInterval * iconList.Count));
        var time = BrakeTime(stopTime);
        brakeAccelerate = b * -2f / time / time;
        speed = -(time * brakeAccelerate);
    }

    private void SettleStep(float dt)
    {
        _pre_speed = speed;
        speed += brakeAccelerate * dt;
        if (speed <= 0f)
        {
            Move(dt, float.MaxValue);
            return;
        }
        var a = iconList[iconShowCount - 1].transform.localPosition.Y;
        if (a < 0f)
        {
            if (Move(dt, -a))
                Finish();
            return;
        }
        foreach (var icon in iconList)
        {
            var p = icon.transform.localPosition;
            icon.transform.localPosition = new Vector3(0f, p.Y - a, 0f);
        }
        Finish();
    }

    /// <summary>Moves every icon by the trapezoid of the two speeds, at most <paramref name="limit"/> up; true when it reached the limit.</summary>
    private bool Move(float dt, float limit)
    {
        var d = (speed + _pre_speed) * dt * 0.5f;
        var reached = false;
        if (d < -limit)
            d = -limit;
        if (d >= limit)
        {
            d = limit;
            reached = true;
        }
        var turn = posInterval * iconList.Count;
        foreach (var icon in iconList)
        {
            var y = icon.transform.localPosition.Y + d;
            if (y < -posInterval)
            {
                while (y < -posInterval)
                    y += turn;
                if (state != STATE.S_OVER)
                    icon.randomIcon();
            }
            icon.transform.localPosition = new Vector3(0f, y, 0f);
        }
        return reached;
    }

    private void Finish()
    {
        foreach (var icon in iconList)
            icon.updateRowPos(posInterval, iconShowCount);
        speed = 0f;
        State = STATE.S_NONE;
        stop = true;
        var result = stopResult is null ? ShowingIds() : new List<int>(stopResult);
        stopResult = null;
        callbackStopped?.Invoke(columnIdx, result);
    }

    private List<int> ShowingIds()
    {
        var ids = new List<int>(iconShowCount);
        for (var i = 0; i < iconShowCount; i++)
            ids.Add(iconList[i].ResultId);
        return ids;
    }
}
