/*
 * Checks CStateMachine with handlers that write each callback to their owner's trace. The
 * constructor takes one handler for each value of the enumeration and initialises them; SetState
 * only records a change, and the next Advance carries it out as exit, enter and breathe. The
 * bad-map tests show that a wrong set of handlers or a missing owner stops the construction with a
 * failed assertion.
 */
using Client.Tests.update;
using Vireo;

namespace Client.Tests.tasks;

[Collection(nameof(CipherSettingsCollection))]
public sealed class StateMachineTests
{
    private enum Light { OFF, ON, BLINK }

    private enum Other { X }

    private sealed class Owner
    {
        public List<string> Trace { get; } = [];
    }

    /// <summary>
    /// The state is a plain Enum and not a Light, so that a test can pass in a handler of another
    /// enumeration.
    /// </summary>
    private sealed class Handler(Owner owner, Enum state) : CState<Owner>
    {
        public override Enum ToState => state;
        public override void OnInit() => owner.Trace.Add("init " + state);
        public override void OnEnter() => owner.Trace.Add("enter " + state);
        public override void OnExit() => owner.Trace.Add("exit " + state);
        public override void OnBreathe() => owner.Trace.Add("breathe " + state);
    }

    private static CState<Owner>[] Handlers(Owner owner, params Enum[] states) =>
        [.. states.Select(s => new Handler(owner, s))];

    /// <summary>
    /// In the third run LastState is ON when Advance comes, because the second SetState overwrote
    /// OFF. So ON is exited although it was never entered, and OFF is never exited.
    /// </summary>
    public static TheoryData<string, string[], string> Runs() => new()
    {
        // Steps: "a" advances, a state name sets it.
        { "no change breathes the initial state", ["a", "a"], "breathe OFF,breathe OFF" },
        { "a change takes effect at the next advance", ["ON", "a", "a"], "exit OFF,enter ON,breathe ON,breathe ON" },
        { "two changes before one advance exit the first, never entered", ["ON", "BLINK", "a"], "exit ON,enter BLINK,breathe BLINK" },
        { "setting the current state exits and enters it", ["OFF", "a"], "exit OFF,enter OFF,breathe OFF" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Advancing(string what, string[] steps, string expected)
    {
        var owner = new Owner();
        // The handlers are passed out of enumeration order on purpose: they are initialised in the
        // order given but must be found by ToState, not by position.
        var machine = new CStateMachine<Owner, Light>(owner, Light.OFF, Handlers(owner, Light.BLINK, Light.OFF, Light.ON));
        Assert.Equal("init BLINK,init OFF,init ON", string.Join(",", owner.Trace));
        owner.Trace.Clear();
        foreach (var step in steps)
        {
            if (step == "a")
                machine.Advance();
            else
                machine.SetState(Enum.Parse<Light>(step));
        }
        Assert.True(expected == string.Join(",", owner.Trace), what + ": " + string.Join(",", owner.Trace));
        // Each run ends with an advance, which clears the flag.
        Assert.False(machine.stateChangedFlag);
        Assert.Same(owner, machine.Object_);
    }

    [Fact]
    public void Set_state_records_the_last_state_and_the_flag()
    {
        var owner = new Owner();
        var machine = new CStateMachine<Owner, Light>(owner, Light.OFF, Handlers(owner, Light.OFF, Light.ON, Light.BLINK));
        machine.SetState(Light.ON);
        // SetState changes CurState at once, before any advance; only the callbacks wait.
        Assert.Equal((Light.ON, Light.OFF, true), (machine.CurState, machine.LastState, machine.stateChangedFlag));
        Assert.Equal("state", Assert.Throws<ArgumentOutOfRangeException>(() => machine.SetState((Light)9)).ParamName);
    }

    /// <summary>
    /// The second row has three handlers for three states, so a check of the count alone would
    /// accept it. The third has the right count and no duplicate, and fails on the type.
    /// </summary>
    public static TheoryData<string, Enum[], string> BadMaps() => new()
    {
        { "fewer handlers than states", [Light.OFF, Light.ON], "stateMap has 2 handlers for 3 states; missing: BLINK" },
        { "two handlers of one state", [Light.OFF, Light.ON, Light.ON], "stateMap has two handlers of ON" },
        { "a handler of another enumeration", [Light.OFF, Light.ON, Other.X], "handles X, not a state of Light" },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void A_handler_map_that_does_not_cover_every_state_once_fails_the_assertion(string what, Enum[] states, string message)
    {
        using var world = new TaskWorld();
        var owner = new Owner();
        var e = Assert.Throws<AssertFailedException>(() => new CStateMachine<Owner, Light>(owner, Light.OFF, Handlers(owner, states)));
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), what + ": " + e.Message);
        // The map is checked before any handler is initialised, so a refused machine leaves no
        // trace on its owner.
        Assert.Empty(owner.Trace);
    }

    [Fact]
    public void A_machine_without_its_owner_fails_the_assertion()
    {
        using var world = new TaskWorld();
        // The empty map would be refused as well, so the message asserted below shows that the
        // owner is checked first.
        var e = Assert.Throws<AssertFailedException>(() => new CStateMachine<Owner?, Light>(null, Light.OFF, []));
        Assert.Contains("obj is missing", e.Message, StringComparison.Ordinal);
    }
}
