/*
 * Checks the queue that carries work from any thread to the one that calls RunPending. Enqueue
 * only stores an action; RunPending runs what was waiting when it began and returns how many
 * actions that was. Each test uses its own dispatcher and plays the main thread itself, so no host
 * or shared state is needed.
 */
using Platform.Services;

namespace Platform.Tests.Services;

public class MainThreadDispatcherTests
{
    [Fact]
    public void Actions_queued_from_many_threads_all_run_on_the_running_thread_in_each_thread_order()
    {
        const int Threads = 6;
        const int PerThread = 500;
        var dispatcher = new MainThreadDispatcher();
        var mainThread = Environment.CurrentManagedThreadId;
        // A plain list and counter are enough, because the actions are expected to run on this
        // thread alone.
        var ran = new List<(int Thread, int Index)>();
        var wrongThread = 0;

        // The extra place is for the test thread, so producers and the running loop start
        // together.
        using var start = new Barrier(Threads + 1);
        var producers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < PerThread; i++)
            {
                // The loop variable is shared by all the lambdas, so each action needs its own
                // copy; without it a late action would record a later index.
                var index = i;
                dispatcher.Enqueue(() =>
                {
                    if (Environment.CurrentManagedThreadId != mainThread)
                        wrongThread++;
                    ran.Add((t, index));
                });
            }
        })).ToArray();
        foreach (var producer in producers)
            producer.Start();
        start.SignalAndWait();
        // Frames run while the producers are still queuing.
        while (producers.Any(p => p.IsAlive))
            dispatcher.RunPending();
        // A producer can queue its last actions after the final pass of the loop and then end, so
        // one more run collects them.
        dispatcher.RunPending();

        Assert.Equal(0, wrongThread);
        Assert.Equal(Threads * PerThread, ran.Count);
        // Order is promised within one thread, not between threads, so each group is checked by
        // itself.
        Assert.All(ran.GroupBy(r => r.Thread), g => Assert.Equal(Enumerable.Range(0, PerThread), g.Select(r => r.Index)));
        Assert.Equal(0, dispatcher.PendingCount);
    }

    [Fact]
    public void An_action_queued_while_running_waits_for_the_next_frame()
    {
        var dispatcher = new MainThreadDispatcher();
        var order = new List<string>();
        dispatcher.Enqueue(() =>
        {
            order.Add("first");
            dispatcher.Enqueue(() => order.Add("queued by first"));
        });
        dispatcher.Enqueue(() => order.Add("second"));

        // Only the two actions already waiting count; the one queued by the first is left for the
        // next run.
        Assert.Equal(2, dispatcher.RunPending());
        Assert.Equal(["first", "second"], order);
        Assert.Equal(1, dispatcher.RunPending());
        Assert.Equal(["first", "second", "queued by first"], order);
        Assert.Equal(0, dispatcher.RunPending());
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_the_others_still_run()
    {
        var dispatcher = new MainThreadDispatcher();
        var ran = new List<int>();
        using var log = new LogRecorder("dispatcher-test failure");
        dispatcher.Enqueue(() => ran.Add(1));
        dispatcher.Enqueue(() => throw new InvalidOperationException("dispatcher-test failure"));
        dispatcher.Enqueue(() => ran.Add(3));

        dispatcher.RunPending();

        Assert.Equal([1, 3], ran);
        var logged = Assert.Single(log.Messages);
        Assert.Equal(LogType.Exception, logged.Type);
    }

    [Fact]
    public void Running_from_inside_an_action_is_refused()
    {
        var dispatcher = new MainThreadDispatcher();
        Exception? nested = null;
        // The exception is caught inside the action; otherwise the dispatcher would log it and the
        // test would not see it.
        dispatcher.Enqueue(() => nested = Record.Exception(() => dispatcher.RunPending()));

        dispatcher.RunPending();

        Assert.IsType<InvalidOperationException>(nested);
        Assert.Throws<ArgumentNullException>(() => dispatcher.Enqueue(null!));
    }
}
