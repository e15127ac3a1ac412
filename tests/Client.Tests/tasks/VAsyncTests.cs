/*
 * Pins down how a VAsync chain moves on: which steps run inside the call that appends them, which
 * are queued, and how waits, routines, worker threads and main-thread calls hand control back.
 * Each test opens a TaskWorld, which forgets the static schedulers before and after, and moves
 * time by quarter-second frames, or with RunUntil where worker threads set the pace. Most steps
 * write to _trace, so its order is the order in which they ran. The list starts empty because
 * xUnit makes a new instance of the class for each test.
 */
using System.Collections;
using System.Collections.Concurrent;
using Client.Tests.update;
using Vireo;

namespace Client.Tests.tasks;

[Collection(nameof(CipherSettingsCollection))]
public sealed class VAsyncTests
{
    private readonly List<string> _trace = [];

    /// <summary>
    /// Returns an action and writes nothing yet, so an entry shows when the step ran, not when it
    /// was appended.
    /// </summary>
    private Action Mark(string what) => () => _trace.Add(what);

    [Fact]
    public void Plain_steps_run_inside_the_call_that_appends_them()
    {
        using var world = new TaskWorld();
        var chain = VAsync.Start(Mark("f"));
        Assert.Equal(["f"], _trace);
        Assert.True(chain.IsFinished);
        // Then gives back the same chain, and a finished chain takes further steps and runs them
        // at once.
        Assert.Same(chain, chain.Then(Mark("g")));
        Assert.Equal(["f", "g"], _trace);
        // A chain that has not been given a step does not count as finished.
        Assert.False(VAsync.Start().IsFinished);
    }

    [Fact]
    public void Steps_appended_during_a_wait_are_queued_and_run_in_order_after_it()
    {
        using var world = new TaskWorld();
        var chain = VAsync.Start().WaitForSeconds(1).Then(Mark("g"));
        // Appended in a separate call while the chain still waits, so these steps must line up
        // behind g.
        chain.Then(Mark("h")).WaitForFrames(1).Then(Mark("i"));
        // Three frames make 0.75 s, short of the one second; the fourth reaches it and runs g and
        // h together, and i needs one frame more.
        world.Frames(3);
        Assert.Empty(_trace);
        Assert.False(chain.IsFinished);
        world.Frames(1);
        Assert.Equal(["g", "h"], _trace);
        world.Frames(1);
        Assert.Equal(["g", "h", "i"], _trace);
        Assert.True(chain.IsFinished);
    }

    /// <summary>
    /// Pairs of the frame count asked for and the frames it takes; a count of 0 is done before any
    /// frame runs.
    /// </summary>
    public static TheoryData<int, int> FrameCounts() => new()
    {
        { 0, 0 },
        { 1, 1 },
        { 3, 3 },
    };

    [Theory]
    [MemberData(nameof(FrameCounts))]
    public void Wait_for_frames_continues_after_that_many_frames(int frameCount, int framesUntilDone)
    {
        using var world = new TaskWorld();
        var chain = VAsync.Start().WaitForFrames(frameCount);
        var frames = 0;
        // The limit of ten frames turns a chain that never finishes into a failed assertion
        // instead of an endless loop.
        while (!chain.IsFinished && frames < 10)
        {
            world.Frames(1);
            frames++;
        }
        Assert.Equal(framesUntilDone, frames);
    }

    [Fact]
    public void A_negative_frame_count_is_refused_by_name_and_the_chain_is_not_disturbed()
    {
        using var world = new TaskWorld();
        var chain = VAsync.Start();
        Assert.Equal("frameCount", Assert.Throws<ArgumentOutOfRangeException>(() => chain.WaitForFrames(-1)).ParamName);
        // Running at once shows that the refused call left no wait behind; otherwise this step
        // would only be queued.
        chain.Then(Mark("after"));
        Assert.Equal(["after"], _trace);
    }

    [Fact]
    public void When_continues_at_once_for_a_condition_that_holds_and_otherwise_once_it_holds()
    {
        using var world = new TaskWorld();
        world.Frames(1);
        var at = VAsync.Start().When(() => true);
        Assert.True(at.IsFinished);
        var ready = false;
        // Until takes the same kind of condition as When and is held to the same rule here: the
        // chain goes on in the first frame that finds it true.
        var later = VAsync.Start().Until(() => ready).Then(Mark("ready"));
        world.Frames(2);
        ready = true;
        world.Frames(1);
        Assert.Equal(["ready"], _trace);
        Assert.True(later.IsFinished);
        Assert.Equal(0, world.Count(VAsync.WHEN_TIMEOUT));
    }

    [Fact]
    public void When_times_out_only_once_more_than_the_timeout_has_passed_and_goes_on_to_the_next_step()
    {
        using var world = new TaskWorld();
        // A frame has to pass before the step starts, so that the first pass finds a quarter
        // second to count.
        world.Frames(1);
        // The first pass, at the step's start, counts the frame it started in: a quarter second.
        var chain = VAsync.Start().When(() => false).Then(Mark("next"));
        world.Frames(79);
        // 80 passes: exactly 20 seconds, which still waits.
        Assert.Empty(_trace);
        // The 81st pass brings the sum to 20.25 s, which is more than the limit, so the timeout is
        // logged and the chain goes on.
        world.Frames(1);
        Assert.Equal(["next"], _trace);
        Assert.True(chain.IsFinished);
        Assert.Equal(1, world.Count(VAsync.WHEN_TIMEOUT));
    }

    [Fact]
    public void A_routine_step_continues_when_its_routine_has_ended()
    {
        using var world = new TaskWorld();
        var chain = VAsync.Start().Routine(Frames(2, "own")).Then(Mark("after own"));
        // The routine's first part runs inside the appending call, so one mark is there before any
        // frame.
        Assert.Equal(["own"], _trace);
        world.Frames(2);
        Assert.Equal(["own", "own", "own", "after own"], _trace);

        // This routine is started outside the chain; the step gets its handle and waits for the
        // rest of it instead of starting it.
        var running = CFiber.Instance.StartRoutine(Frames(1, "handle"));
        chain.Routine(running).Then(Mark("after handle"));
        world.Frames(1);
        Assert.Equal("after handle", _trace[^1]);

        // A routine that ends in its first step continues at once.
        chain.Routine(Frames(0, "quick")).Then(Mark("after quick"));
        Assert.Equal("after quick", _trace[^1]);
    }

    /// <summary>
    /// Marks once at the start and once after each yield, so a count of 2 leaves three marks, and a
    /// count of 0 ends the routine in its first step.
    /// </summary>
    private IEnumerator Frames(int count, string name)
    {
        _trace.Add(name);
        for (var i = 0; i < count; i++)
        {
            yield return null;
            _trace.Add(name);
        }
    }

    [Fact]
    public void End_of_frame_and_finish_waits()
    {
        using var world = new TaskWorld();
        var chain = VAsync.Start().WaitForEndOfFrame().Then(Mark("end"));
        var finish = chain.WaitFinish();
        // The chain is still waiting for the end of the frame, so the finish wait cannot be done
        // yet.
        Assert.False(finish.IsDone);
        world.Frames(1);
        Assert.Equal(["end"], _trace);
        // The finish wait is checked a frame after the mark, since it has its own wait on the
        // chain.
        world.Frames(1);
        Assert.True(finish.IsDone);

        // Finished stays set: a new waiting step does not hold WaitFinish back.
        chain.WaitForSeconds(5);
        Assert.True(chain.WaitFinish().IsDone);
    }

    [Fact]
    public void Consecutive_plain_steps_queued_behind_a_wait_run_in_a_loop_not_nested()
    {
        using var world = new TaskWorld();
        const int STEPS = 100_000;
        var ran = 0;
        // The wait makes the steps below pile up in the queue; without it each would run inside
        // its own Then and the loop would not be tested.
        var chain = VAsync.Start().WaitForFrames(1);
        for (var i = 0; i < STEPS; i++)
            chain.Then(() => ran++);
        // Steps that call next themselves could nest just as plain ones could: 100,000 calls
        // inside each other would exhaust the stack.
        for (var i = 0; i < STEPS; i++)
            chain.Then(next => next());
        world.Frames(1);
        // Only the plain steps add to ran; that the other half ran too is shown by the chain being
        // finished.
        Assert.Equal(STEPS, ran);
        Assert.True(chain.IsFinished);
    }

    [Fact]
    public void A_next_called_twice_continues_once_and_the_later_call_is_logged()
    {
        using var world = new TaskWorld();
        Action? saved = null;
        // The first step only keeps its next, so all that follows is queued until saved is called.
        var chain = VAsync.Start(next => saved = next).Then(Mark("g")).WaitForFrames(1).Then(Mark("h"));
        saved!();
        // By now g has run and the chain waits for a frame. If this second call counted, it would
        // end that wait early and h would already be in the trace.
        saved();
        Assert.Equal(["g"], _trace);
        world.Frames(3);
        Assert.Equal(["g", "h"], _trace);
        Assert.Equal(1, world.Count(VAsync.NEXT_TWICE));
        Assert.True(chain.IsFinished);
    }

    [Fact]
    public void Kill_only_logs_and_the_chain_goes_on()
    {
        using var world = new TaskWorld();
        // Calling kill does not stop the chain or end the step; the next call after it is what
        // lets the chain go on.
        VAsync.Start().Then((next, kill) =>
        {
            kill();
            next();
        }).Then(Mark("after"));
        Assert.Equal(["after"], _trace);
        Assert.Equal(1, world.Count(VAsync.KILL_TODO));
    }

    [Fact]
    public void An_error_of_a_step_reaches_the_appending_call_and_the_chain_stays_at_that_step()
    {
        using var world = new TaskWorld();
        var chain = VAsync.Start();
        // The step runs inside Then, so its exception comes straight out of that call.
        Assert.Throws<InvalidOperationException>(() => chain.Then(() => throw new InvalidOperationException("step broke")));
        // The failed step never went on to the next one, so this step is queued behind it and
        // stays there even as frames pass.
        chain.Then(Mark("never"));
        world.Frames(2);
        Assert.Empty(_trace);
        Assert.False(chain.IsFinished);
    }

    [Fact]
    public void Worker_steps_run_off_the_main_thread_and_continue_on_it()
    {
        using var world = new TaskWorld();
        var main = Environment.CurrentManagedThreadId;
        // Both workers and the main thread write here, hence a concurrent queue; its order also
        // proves the order of the steps.
        var seen = new ConcurrentQueue<string>();
        // The object is handed to the worker as param and filled in there. The test reads it only
        // after the last step has run, by which time the worker is done with it.
        var state = new CRoutineState();
        var chain = VAsync.Start()
            .Thread(done =>
            {
                seen.Enqueue(Environment.CurrentManagedThreadId == main ? "main" : "worker");
                done();
            })
            .Thread((param, done) =>
            {
                var s = (CRoutineState)param!;
                s.IsOk = false;
                s.Param = "checked";
                done();
            }, state)
            .Thread(() => seen.Enqueue(Thread.CurrentThread.IsBackground ? "background" : "foreground"))
            .Then(() => seen.Enqueue(Environment.CurrentManagedThreadId == main ? "then on main" : "then elsewhere"));
        // Finished may already have been set by a worker done before the next step was appended: wait for the last step.
        world.RunUntil(() => seen.Count == 3);
        Assert.Equal(["worker", "background", "then on main"], seen);
        Assert.Equal((false, "checked"), (state.IsOk, state.Param));
        // Finished workers must be taken off the manager's count, or it would grow with each step.
        Assert.Equal(0, VAsyncManager.Instance!.WorkerCount);
    }

    [Fact]
    public void An_exception_left_on_a_worker_is_logged_and_ends_the_step()
    {
        using var world = new TaskWorld();
        VAsync.Start().Thread(() => throw new InvalidOperationException("worker broke")).Then(Mark("after"));
        // The mark can appear only if the failed worker step ended and let the chain go on.
        world.RunUntil(() => _trace.Count == 1);
        Assert.Equal(["after"], _trace);
        Assert.Equal(1, world.Count("VAsync: a worker step failed and the chain goes on"));
        Assert.Equal(1, world.Count("worker broke"));
    }

    [Fact]
    public void A_worker_that_never_signals_keeps_the_chain_waiting_until_quit_forgets_it()
    {
        using var world = new TaskWorld();
        // Fetched while the application still runs, since the worker needs it to learn of the
        // quit.
        var token = VAsyncManager.QuitToken;
        var started = new ManualResetEventSlim();
        var stopped = new ManualResetEventSlim();
        // The done callback is ignored on purpose: nothing but the quit can end this wait.
        var chain = VAsync.Start().Thread(_ =>
        {
            started.Set();
            token.WaitHandle.WaitOne();
            stopped.Set();
        }).Then(Mark("never"));
        world.RunUntil(() => started.IsSet);
        world.Frames(3);
        // Keep this reference, because Instance gives null once the application has quit and the
        // worker count is still to be read.
        var manager = VAsyncManager.Instance!;
        Assert.Equal(1, manager.WorkerCount);
        Assert.False(chain.IsFinished);

        world.Host.Quit();
        Assert.Equal(0, manager.WorkerCount);
        // The worker wakes on its own thread at some moment after the quit, so the test waits for
        // its signal instead of checking at once.
        Assert.True(stopped.Wait(TimeSpan.FromSeconds(10)));
        Assert.Null(VAsyncManager.Instance);
        Assert.Empty(_trace);
    }

    [Fact]
    public void While_the_application_quits_a_step_that_needs_the_manager_fails_to_its_caller()
    {
        using var world = new TaskWorld();
        // Touching Instance creates the manager, so the quit below happens with one in place.
        _ = VAsyncManager.Instance;
        world.Host.Quit();
        var chain = VAsync.Start();
        Assert.Throws<InvalidOperationException>(() => chain.WaitForSeconds(1));
        // WaitForSeconds threw before it could end its step, so the chain is held there and this
        // plain step is only queued.
        chain.Then(Mark("later"));
        Assert.Empty(_trace);
        Assert.Throws<InvalidOperationException>(() => VAsync.AddMainThreadCall(() => { }));
        Assert.Throws<InvalidOperationException>(() => chain.WaitFinish());
    }

    [Fact]
    public void Main_thread_calls_from_eight_threads_each_run_once_in_order_per_thread()
    {
        using var world = new TaskWorld();
        const int THREADS = 8, CALLS = 500;
        // Makes the manager on the main thread before any worker adds a call.
        _ = VAsyncManager.Instance;
        var main = Environment.CurrentManagedThreadId;
        // A plain list is enough, because the calls that fill it all run on the main thread.
        var ran = new List<(int Thread, int Call, bool OnMain)>();
        var workers = Enumerable.Range(0, THREADS).Select(t => new Thread(() =>
        {
            for (var c = 0; c < CALLS; c++)
            {
                // A for loop has one variable for all its rounds; without this copy a call that
                // runs later would record whatever value c has reached by then.
                var call = c;
                VAsync.AddMainThreadCall(() => ran.Add((t, call, Environment.CurrentManagedThreadId == main)));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        world.RunUntil(() =>
        {
            // The first check blocks until all workers have added their calls; later checks pass
            // straight through.
            workers.ForEach(w => w.Join());
            return ran.Count >= THREADS * CALLS;
        });
        // One frame more gives a call that is run twice the chance to show up as more than 4000
        // entries.
        world.Frames(1);
        Assert.Equal(THREADS * CALLS, ran.Count);
        Assert.All(ran, r => Assert.True(r.OnMain));
        // Order is checked within each thread only; how the eight threads mix is left open.
        for (var t = 0; t < THREADS; t++)
            Assert.Equal(Enumerable.Range(0, CALLS), ran.Where(r => r.Thread == t).Select(r => r.Call));
    }

    [Fact]
    public void A_failing_main_thread_call_is_logged_and_the_others_still_run()
    {
        using var world = new TaskWorld();
        VAsync.AddMainThreadCall(Mark("a"));
        // Placed between two good calls, so that b shows the queue is still worked through after
        // an exception.
        VAsync.AddMainThreadCall(() => throw new InvalidOperationException("call broke"));
        VAsync.AddMainThreadCall(Mark("b"));
        world.Frames(1);
        Assert.Equal(["a", "b"], _trace);
        Assert.Equal(1, world.Count("VAsync: a main-thread call failed"));
        Assert.Equal(VAsyncManager.OBJECT_NAME, VAsyncManager.Instance!.sceneObject.Name);
        Assert.True(VAsyncManager.Instance.sceneObject.survivesSceneChange);
    }
}
