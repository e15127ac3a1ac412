/*
 * Destroys UI objects from a click listener or from a handler in mid-dispatch, then checks which
 * pointer events still arrive. The constructor clears the shared `EventRecorder.Log`, points the
 * static `EngineErrors.Sink` at a list and creates the event system; `Dispose` puts the old sink
 * back. Input given to `PointerInput` is delivered by the next frame of the headless host, so the
 * tests lay out the UI with one frame before the first input. Exceptions inside a frame end up in
 * `_errors` instead of failing the test, which is why the error list is asserted as well as the
 * events.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Scene;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.EventSystems;

/// <summary>Objects destroyed between frames or by a handler during dispatch never break the event system.</summary>
public sealed class DestroyedTargetTests : IDisposable
{
    private const float Dt = 1 / 60f;
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink that was there
    /// before the constructor replaced it.
    /// </summary>
    private readonly Action<Exception, string> _sink = EngineErrors.Sink;
    private readonly List<string> _errors = [];

    public DestroyedTargetTests()
    {
        EventRecorder.Log.Clear();
        EngineErrors.Sink = (e, where) => _errors.Add($"{where}: {e.GetType().Name}: {e.Message}");
        UiBuilder.EventSystem();
    }

    /// <summary>
    /// The sink is static: left in place, it would send errors from later tests into this
    /// instance's list.
    /// </summary>
    public void Dispose() => EngineErrors.Sink = _sink;

    [Fact]
    public void A_click_that_closes_its_window_and_opens_another_under_the_still_pointer()
    {
        // The lobby's PLAY closes the lobby (destroyed at the end of the frame) and opens the machine, whose button
        // lies under the pointer that has not moved since.
        var canvas = UiBuilder.Canvas();
        var lobby = UiBuilder.Add<RectTransform>(canvas, "lobby", Vector2.Zero, new Vector2(400, 400));
        var play = UiBuilder.Add<Button>(lobby, "Play", new Vector2(100, 100), new Vector2(100, 50));
        play.sceneObject.AddComponent<Image>();
        // `Play` covers x 100 to 200 and y 100 to 150, `spin` covers x 90 to 190 and y 90 to 140,
        // so the pointer at (120, 120) is inside both. The lobby still exists while the machine is
        // built, because `Destroy` takes effect at the end of the frame.
        play.onClick.AddListener(() =>
        {
            EngineObject.Destroy(lobby.sceneObject);
            var machine = UiBuilder.Add<RectTransform>(canvas, "machine", Vector2.Zero, new Vector2(400, 400));
            UiBuilder.Add<Image>(machine, "spin", new Vector2(90, 90), new Vector2(100, 50)).sceneObject.AddComponent<EventRecorder>();
        });
        _host.RunFrame(Dt);

        PointerInput.Click(new Vector2(120, 120));
        // The first frame delivers the click; the further frames run without input, so
        // `spin:enter` has to come from the scene changing under a still pointer.
        _host.RunFrames(3, Dt);

        Assert.Empty(_errors);
        // `spin` gets no down, up or click: the press belonged to `Play`, before `spin` existed.
        Assert.Equal(["spin:enter"], EventRecorder.Log);
    }

    /// <summary>
    /// Eight events, each with deferred and immediate destruction, make 16 cases. The names must
    /// match the strings `Destroyer` passes to `Seen`; a mismatch would leave the window alive and
    /// fail the `IsDestroyed` check.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var e in (string[])["enter", "down", "begin", "drag", "up", "click", "end", "exit"])
        {
            cases.Add(e, true);
            cases.Add(e, false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_handler_destroying_its_own_window_leaves_the_pointer_working(string on, bool immediately)
    {
        var canvas = UiBuilder.Canvas();
        var window = UiBuilder.Add<Image>(canvas, "window", Vector2.Zero, new Vector2(300, 300));
        var inner = UiBuilder.Add<Image>(window, "inner", new Vector2(50, 50), new Vector2(200, 200));
        var destroyer = inner.sceneObject.AddComponent<Destroyer>();
        destroyer.On = on;
        destroyer.Victim = window.sceneObject;
        destroyer.Immediately = immediately;
        var other = UiBuilder.Add<Image>(canvas, "other", new Vector2(400, 0), new Vector2(100, 100)).sceneObject.AddComponent<EventRecorder>();
        _host.RunFrame(Dt);

        // One frame per step lets a deferred destruction finish before the next input. The path
        // enters `inner` (50 to 250), presses, moves 40 units to start a drag, drags on, releases
        // still inside and leaves for `other`, so each tested event gets its turn if the window
        // survives that long.
        foreach (var step in (Action[])[
            () => PointerInput.MoveTo(new Vector2(100, 100)),
            () => PointerInput.Press(),
            () => PointerInput.MoveTo(new Vector2(140, 100)),
            () => PointerInput.MoveTo(new Vector2(150, 110)),
            () => PointerInput.Release(),
            () => PointerInput.MoveTo(new Vector2(450, 50)),
        ])
        {
            step();
            _host.RunFrame(Dt);
        }
        PointerInput.Click(new Vector2(450, 50));
        _host.RunFrame(Dt);

        Assert.Empty(_errors);
        // The destroyer sits on a child of its victim, so this also proves that the chosen event
        // was delivered.
        Assert.True(destroyer.IsDestroyed);
        // `other` holds the one recorder here, so cutting the prefix is enough. The enter comes
        // from the last move, the rest from the final click.
        Assert.Equal(["enter", "down", "up", "click"], EventRecorder.Log.Select(l => l["other:".Length..]));
        Assert.Same(other.sceneObject, EventSystem.current!.GetPointerData(PointerEventData.InputButton.Left).pointerEnter);
    }

    [Fact]
    public void A_failing_input_phase_is_reported_and_the_frame_goes_on()
    {
        var updates = new SceneObject("counter").AddComponent<UpdateCounter>();
        _host.InputPhase += () => throw new InvalidOperationException("input broke");

        _host.RunFrames(2, Dt);

        // Two updates in two frames show that the exception from the input phase did not end the
        // frame; it is reported once per frame.
        Assert.Equal(2, updates.Count);
        Assert.Equal(2, _errors.Count(e => e.Contains("input broke", StringComparison.Ordinal)));
    }

    private sealed class UpdateCounter : Behaviour
    {
        public int Count;

        protected override void Update() => Count++;
    }

    /// <summary>Destroys <see cref="Victim"/> when it receives the event named <see cref="On"/>.</summary>
    private sealed class Destroyer : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public string On = "";
        public SceneObject? Victim;
        public bool Immediately;

        /// <summary>
        /// `is null` tests the reference alone, so a victim that is already destroyed passes it,
        /// and a repeated event would ask for its destruction again.
        /// </summary>
        private void Seen(string what)
        {
            if (what != On || Victim is null)
                return;
            if (Immediately)
                DestroyImmediate(Victim);
            else
                Destroy(Victim);
        }

        public void OnPointerDown(PointerEventData eventData) => Seen("down");
        public void OnPointerUp(PointerEventData eventData) => Seen("up");
        public void OnPointerClick(PointerEventData eventData) => Seen("click");
        public void OnPointerEnter(PointerEventData eventData) => Seen("enter");
        public void OnPointerExit(PointerEventData eventData) => Seen("exit");
        public void OnBeginDrag(PointerEventData eventData) => Seen("begin");
        public void OnDrag(PointerEventData eventData) => Seen("drag");
        public void OnEndDrag(PointerEventData eventData) => Seen("end");
    }
}
