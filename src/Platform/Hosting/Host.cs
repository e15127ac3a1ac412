using Platform.Animation;
using Platform.Physics2D;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Platform.Hosting;

/// <summary>
/// Drives frames of the one engine world. A frame, on the main thread:
/// 1 input phase (pointer events to the UI); 2 fixed steps, as many as the accumulated scaled time
/// allows; 3 work queued for the main thread, start calls for new components, then update calls; 4 routines waiting for the next
/// frame or for seconds, then the animation pass (animators and animations write this frame's pose and call their events); 5 late updates, then the 2D overlap pass with its trigger calls, then the immediate-mode GUI pass (OnGUI); 6 layout phase (UI layout and mesh rebuilds); 7 render
/// phase; 8 routines waiting for the end of the frame; 9 destroyed objects are removed.
/// Creating a host resets the world, so one host exists at a time.
/// </summary>
public abstract class Host
{
    // Accumulated frame time a hair short of a whole step still counts as one.
    private const double StepEpsilon = 1e-7;

    private double _fixedAccumulator;
    private readonly FramePhase _inputPhase = new("the input phase");
    private readonly FramePhase _fixedStepPhase = new("a fixed step");
    private readonly FramePhase _updatePhaseStarted = new("the update phase");
    private readonly FramePhase _guiPassStarted = new("the GUI pass");
    private readonly FramePhase _layoutPhase = new("the layout phase");
    private readonly FramePhase _renderPhase = new("the render phase");

    protected Host()
    {
        EngineWorld.Reset();
        Current = this;
        PresentationPhases.Attach(this);
    }

    /// <summary>The host driving the world now.</summary>
    public static Host? Current { get; private set; }

    /// <summary>Step 1: input is turned into pointer events.</summary>
    public event Action? InputPhase
    {
        add => _inputPhase.Add(value);
        remove => _inputPhase.Remove(value);
    }

    /// <summary>After the behaviours' fixed updates of each fixed step.</summary>
    public event Action? FixedStepPhase
    {
        add => _fixedStepPhase.Add(value);
        remove => _fixedStepPhase.Remove(value);
    }

    /// <summary>Step 3, after the main-thread dispatch queue has run and before start and update calls.</summary>
    public event Action? UpdatePhaseStarted
    {
        add => _updatePhaseStarted.Add(value);
        remove => _updatePhaseStarted.Remove(value);
    }

    /// <summary>Step 5, after the overlap pass and before the OnGUI calls, when any behaviour takes them.</summary>
    public event Action? GuiPassStarted
    {
        add => _guiPassStarted.Add(value);
        remove => _guiPassStarted.Remove(value);
    }

    /// <summary>Step 6: UI layout and mesh rebuilds.</summary>
    public event Action? LayoutPhase
    {
        add => _layoutPhase.Add(value);
        remove => _layoutPhase.Remove(value);
    }

    /// <summary>Step 7: the frame is drawn.</summary>
    public event Action? RenderPhase
    {
        add => _renderPhase.Add(value);
        remove => _renderPhase.Remove(value);
    }

    /// <summary>Fixed steps run by the last frame.</summary>
    public int FixedStepsLastFrame { get; private set; }

    /// <summary>True once <see cref="Quit"/> ran; the loop that owns the host stops.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Number of behaviours on the update list (for diagnostics and tests).</summary>
    public static int UpdatingBehaviours => EngineWorld.Behaviours.UpdateCount;

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time.</summary>
    public void RunFrame(float seconds)
    {
        var scaled = Time.BeginFrame(seconds);
        var behaviours = EngineWorld.Behaviours;

        _inputPhase.Run();

        behaviours.RunStarts();
        RunFixedSteps(scaled, behaviours);

        MainThreadDispatcher.Default.RunPending();
        _updatePhaseStarted.Run();
        behaviours.RunStarts();
        behaviours.RunUpdates();

        SceneManager.StepOperations();
        EngineWorld.Routines.RunFramePhase();
        AnimationSystem.RunPass();

        behaviours.RunLateUpdates();
        Physics2DWorld.RunPass();
        if (behaviours.GuiCount > 0)
        {
            _guiPassStarted.Run();
            behaviours.RunGui();
        }

        _layoutPhase.Run();
        _renderPhase.Run();

        EngineWorld.Routines.RunEndOfFramePhase();
        EngineWorld.RunDestroyPhase();
    }

    private void RunFixedSteps(float scaled, BehaviourRunner behaviours)
    {
        _fixedAccumulator += scaled;
        var step = (double)Time.fixedDeltaTime;
        var steps = 0;
        try
        {
            while (_fixedAccumulator + StepEpsilon >= step)
            {
                _fixedAccumulator -= step;
                Time.BeginFixedStep();
                behaviours.RunFixedUpdates();
                _fixedStepPhase.Run();
                steps++;
            }
        }
        finally
        {
            Time.EndFixedSteps();
            if (_fixedAccumulator < 0)
                _fixedAccumulator = 0;
            FixedStepsLastFrame = steps;
        }
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void RunFrames(int count, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++)
            RunFrame(seconds);
    }

    /// <summary>Tells every behaviour that the application gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        EngineWorld.Behaviours.RunFocus(hasFocus);
    }

    /// <summary>Tells every behaviour that the application was paused or resumed.</summary>
    public void SetPause(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        EngineWorld.Behaviours.RunPause(paused);
    }

    /// <summary>Runs the quit calls once and asks the owning loop to stop.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        EngineWorld.Behaviours.RunQuit();
    }
}
