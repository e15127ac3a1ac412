using System.Numerics;
using Platform.Scene;
using Platform.Timing;

namespace Platform.EventSystems;

/// <summary>
/// Turns queued pointer input into UI events, in the host's input phase on the main thread. For
/// each input, in order: the pointer is ray-cast through every enabled ray-caster and the hits are
/// ordered by <c>s_RaycastComparer</c>; then enter and exit, down, up, click, potential drag,
/// begin drag, drag, end drag and scroll go to the nearest handler at or above the first hit.
/// With no input queued, hovering is refreshed at the last position. The first enabled event
/// system is the current one; the others stay idle.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private const float DoubleClickTime = 0.3f;

    private static readonly List<EventSystem> s_systems = [];

    // Replaceable through reflection by code that wants another hit order: not readonly on purpose.
    private static Comparison<RaycastResult> s_RaycastComparer = RaycastComparer;

    // The order a reset of the UI state goes back to: the one installed last, so a new host keeps it.
    private static Comparison<RaycastResult> s_installedComparer = RaycastComparer;

    [NonSerialized] private PointerEventData[]? _buttons;
    [NonSerialized] private readonly List<RaycastResult> _hits = [];
    [NonSerialized] private readonly Dictionary<PointerEventData, SceneObject?> _lastPress = [];

    /// <summary>The event system that processes input, or null.</summary>
    public static EventSystem? current => s_systems.Count > 0 ? s_systems[0] : null;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    public SceneObject? currentSelectedSceneObject { get; private set; }

    public void SetSelectedSceneObject(SceneObject? selected) => currentSelectedSceneObject = selected;

    /// <summary>Whether the pointer is over any UI object with a ray-cast target.</summary>
    public bool IsPointerOverSceneObject() => Buttons[0].pointerEnter is not null;

    /// <summary>The mouse data for one button (its state as of the last input processed).</summary>
    public PointerEventData GetPointerData(PointerEventData.InputButton button) => Buttons[(int)button];

    private PointerEventData[] Buttons => _buttons ??=
    [
        new PointerEventData(this) { button = PointerEventData.InputButton.Left, pointerId = -1 },
        new PointerEventData(this) { button = PointerEventData.InputButton.Right, pointerId = -2 },
        new PointerEventData(this) { button = PointerEventData.InputButton.Middle, pointerId = -3 },
    ];

    /// <summary>The toolkit's own hit order (see <see cref="RaycastComparer"/>).</summary>
    public static Comparison<RaycastResult> defaultRaycastComparer { get; } = RaycastComparer;

    /// <summary>The order the hits of <see cref="RaycastAll"/> are sorted in.</summary>
    public static Comparison<RaycastResult> raycastComparer => s_RaycastComparer;

    /// <summary>
    /// Makes <paramref name="comparer"/> the hit order, kept across resets of the UI state; disposing the result
    /// puts back the order that was installed before.
    /// </summary>
    public static IDisposable InstallRaycastComparer(Comparison<RaycastResult> comparer)
    {
        ArgumentNullException.ThrowIfNull(comparer);
        var previous = s_installedComparer;
        s_installedComparer = s_RaycastComparer = comparer;
        return new ComparerRestore(previous);
    }

    private sealed class ComparerRestore(Comparison<RaycastResult> previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done)
                return;
            _done = true;
            s_installedComparer = s_RaycastComparer = previous;
        }
    }

    /// <summary>Every hit under <see cref="PointerEventData.position"/>, best first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(raycastResults);
        raycastResults.Clear();
        var casters = BaseRaycaster.Enabled;
        for (var i = 0; i < casters.Count; i++)
        {
            if (casters[i].isActiveAndEnabled)
                casters[i].Raycast(eventData, raycastResults);
        }
        for (var i = 0; i < raycastResults.Count; i++)
        {
            var hit = raycastResults[i];
            hit.index = i;
            raycastResults[i] = hit;
        }
        raycastResults.Sort(s_RaycastComparer);
    }

    /// <summary>The default order: camera depth, ray-caster priorities, sorting layer and order, drawing depth, distance, then the earlier hit.</summary>
    private static int RaycastComparer(RaycastResult lhs, RaycastResult rhs)
    {
        if (lhs.module != rhs.module)
        {
            var lc = lhs.module?.eventCamera;
            var rc = rhs.module?.eventCamera;
            if (lc is not null && rc is not null && lc.depth != rc.depth)
                return rc.depth.CompareTo(lc.depth);
            var lp = lhs.module?.sortOrderPriority ?? int.MinValue;
            var rp = rhs.module?.sortOrderPriority ?? int.MinValue;
            if (lp != rp)
                return rp.CompareTo(lp);
            lp = lhs.module?.renderOrderPriority ?? int.MinValue;
            rp = rhs.module?.renderOrderPriority ?? int.MinValue;
            if (lp != rp)
                return rp.CompareTo(lp);
        }
        if (lhs.sortingLayer != rhs.sortingLayer)
            return rhs.sortingLayer.CompareTo(lhs.sortingLayer);
        if (lhs.sortingOrder != rhs.sortingOrder)
            return rhs.sortingOrder.CompareTo(lhs.sortingOrder);
        if (lhs.depth != rhs.depth && lhs.module?.rootRaycaster == rhs.module?.rootRaycaster)
            return rhs.depth.CompareTo(lhs.depth);
        if (lhs.distance != rhs.distance)
            return lhs.distance.CompareTo(rhs.distance);
        return lhs.index.CompareTo(rhs.index);
    }

    internal static void ProcessCurrent() => current?.Process();

    /// <summary>Works through the queued input (the input phase calls this).</summary>
    public void Process()
    {
        var any = false;
        while (PointerInput.TryDequeue(out var e))
        {
            any = true;
            ForgetDestroyed();
            Handle(e);
        }
        ForgetDestroyed();
        if (!any && PointerInput.hasPosition)
        {
            // Things may have moved under a still pointer.
            var left = Buttons[0];
            Raycast(left, left.position);
            HandleEnterExit(left, left.pointerCurrentRaycast.sceneObject);
        }
    }

    private void Handle(PointerInputEvent e)
    {
        var buttons = Buttons;
        switch (e.Kind)
        {
            case PointerInputKind.Move:
            {
                foreach (var b in buttons)
                {
                    b.delta = e.Position - b.position;
                    b.position = e.Position;
                }
                var left = buttons[0];
                Raycast(left, e.Position);
                foreach (var b in buttons)
                    b.pointerCurrentRaycast = left.pointerCurrentRaycast;
                HandleEnterExit(left, left.pointerCurrentRaycast.sceneObject);
                foreach (var b in buttons)
                    ProcessDrag(b);
                break;
            }
            case PointerInputKind.Down:
                Press(buttons[(int)e.Button], e.Position);
                break;
            case PointerInputKind.Up:
                Release(buttons[(int)e.Button], e.Position);
                break;
            case PointerInputKind.Scroll:
            {
                var left = buttons[0];
                Raycast(left, e.Position);
                left.scrollDelta = e.ScrollDelta;
                left.Reset();
                ExecuteEvents.ExecuteHierarchy(left.pointerCurrentRaycast.sceneObject, left, ExecuteEvents.scrollHandler);
                left.scrollDelta = Vector2.Zero;
                break;
            }
        }
    }

    private void Raycast(PointerEventData data, Vector2 position)
    {
        data.position = position;
        RaycastAll(data, _hits);
        var first = default(RaycastResult);
        foreach (var h in _hits)
        {
            if (h.sceneObject is not null)
            {
                first = h;
                break;
            }
        }
        data.pointerCurrentRaycast = first;
        _hits.Clear();
    }

    private void Press(PointerEventData data, Vector2 position)
    {
        data.delta = position - data.position;
        Raycast(data, position);
        HandleEnterExit(Buttons[0], data.pointerCurrentRaycast.sceneObject);
        var over = data.pointerCurrentRaycast.sceneObject;
        data.Reset();
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        pressed ??= clickHandler;

        var now = Time.unscaledTime;
        _lastPress.TryGetValue(data, out var last);
        if (pressed is not null && pressed == last && now - data.clickTime < DoubleClickTime)
            data.clickCount++;
        else
            data.clickCount = 1;
        data.clickTime = now;
        _lastPress[data] = pressed;

        data.pointerPress = pressed;
        data.rawPointerPress = over;
        data.pointerClick = clickHandler;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null)
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    private void Release(PointerEventData data, Vector2 position)
    {
        data.delta = position - data.position;
        Raycast(data, position);
        var over = data.pointerCurrentRaycast.sceneObject;
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerClick is not null && data.pointerClick == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute(data.pointerClick, data, ExecuteEvents.pointerClickHandler);
        if (data.pointerDrag is not null && data.dragging)
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerClick = null;
        data.dragging = false;
        data.pointerDrag = null;
        if (data.button == PointerEventData.InputButton.Left)
            HandleEnterExit(data, over);
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.pointerDrag is null || !data.IsPointerMoving())
            return;
        if (!data.dragging && ShouldStartDrag(data))
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        if (!data.dragging)
            return;
        if (data.pointerPress != data.pointerDrag)
        {
            // The press turned into a drag of something else: the pressed object is released, and no click follows.
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
            data.pointerClick = null;
        }
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    private bool ShouldStartDrag(PointerEventData data) =>
        !data.useDragThreshold || (data.pressPosition - data.position).LengthSquared() >= (float)pixelDragThreshold * pixelDragThreshold;

    /// <summary>Sends exit to the objects the pointer left and enter to those it entered, up to their common ancestor.</summary>
    private static void HandleEnterExit(PointerEventData data, SceneObject? newEnter)
    {
        newEnter = Alive(newEnter);
        // The object entered last may have been destroyed since: the deepest one still alive (hovered lists the
        // entered objects deepest first) takes its place, so an ancestor still under the pointer keeps its enter.
        if (data.pointerEnter is { IsDestroyed: true })
        {
            data.hovered.RemoveAll(h => h.IsDestroyed);
            data.pointerEnter = data.hovered.Count > 0 ? data.hovered[0] : null;
        }
        if (newEnter is null || data.pointerEnter is null)
        {
            foreach (var h in data.hovered.ToArray())
                ExecuteEvents.Execute(h, data, ExecuteEvents.pointerExitHandler);
            data.hovered.Clear();
            if (newEnter is null)
            {
                data.pointerEnter = null;
                return;
            }
        }
        if (data.pointerEnter == newEnter)
            return;
        // Both chains are taken before any handler runs: a handler may destroy what the walk would visit next.
        var common = CommonRoot(data.pointerEnter, newEnter);
        var leaving = Chain(data.pointerEnter, common);
        var entering = Chain(newEnter, common);
        foreach (var left in leaving)
        {
            ExecuteEvents.Execute(left, data, ExecuteEvents.pointerExitHandler);
            data.hovered.Remove(left);
        }
        data.pointerEnter = Alive(newEnter);
        for (var i = 0; i < entering.Count; i++)
        {
            ExecuteEvents.Execute(entering[i], data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Insert(i, entering[i]);
        }
        data.hovered.RemoveAll(h => h.IsDestroyed);
    }

    /// <summary>The live objects from <paramref name="start"/> up to, not including, <paramref name="stop"/>.</summary>
    private static List<SceneObject> Chain(SceneObject? start, SceneObject? stop)
    {
        var chain = new List<SceneObject>();
        for (var t = Alive(start)?.transform; t is { IsDestroyed: false } && t.sceneObject != stop; t = t.parent)
            chain.Add(t.sceneObject);
        return chain;
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        if (Alive(a) is null || Alive(b) is null)
            return null;
        for (var t1 = a!.transform; t1 is { IsDestroyed: false }; t1 = t1.parent)
        {
            for (var t2 = b!.transform; t2 is { IsDestroyed: false }; t2 = t2.parent)
            {
                if (t1 == t2)
                    return t1.sceneObject;
            }
        }
        return null;
    }

    private static SceneObject? Alive(SceneObject? o) => o is { IsDestroyed: false } ? o : null;

    /// <summary>
    /// Forgets what was destroyed since the pointer last saw it (a window closed by a click, say): a press, drag or
    /// selection of a destroyed object ends without a call to it.
    /// </summary>
    private void ForgetDestroyed()
    {
        foreach (var b in Buttons)
        {
            b.pointerPress = Alive(b.pointerPress);
            b.rawPointerPress = Alive(b.rawPointerPress);
            b.pointerClick = Alive(b.pointerClick);
            if (b.pointerDrag is { IsDestroyed: true })
            {
                b.pointerDrag = null;
                b.dragging = false;
            }
            b.hovered.RemoveAll(h => h.IsDestroyed);
        }
        currentSelectedSceneObject = Alive(currentSelectedSceneObject);
    }

    protected override void OnEnable() => s_systems.Add(this);

    protected override void OnDisable()
    {
        s_systems.Remove(this);
        if (_buttons is null)
            return;
        // Leave no handler thinking it is still hovered, pressed or dragged.
        foreach (var b in _buttons)
        {
            if (b.pointerPress is not null)
                ExecuteEvents.Execute(b.pointerPress, b, ExecuteEvents.pointerUpHandler);
            if (b.dragging && b.pointerDrag is not null)
                ExecuteEvents.Execute(b.pointerDrag, b, ExecuteEvents.endDragHandler);
            b.pointerPress = b.pointerDrag = b.pointerClick = b.rawPointerPress = null;
            b.dragging = false;
        }
        HandleEnterExit(_buttons[0], null);
    }

    internal static void ResetAll()
    {
        s_systems.Clear();
        s_RaycastComparer = s_installedComparer;
        BaseRaycaster.ResetAll();
    }
}
