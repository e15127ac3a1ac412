using Client.Tests.actions;
using Platform.Hosting;
using Vireo;

namespace Client.Tests.tasks;

/// <summary>
/// A fresh run for the frame-task tests: the action world (temporary folders, headless host, Lua module, log
/// lines) with the schedulers, pools and chain manager of this subsystem forgotten before and after.
/// Frames are a quarter second by default, a step that adds up exactly.
/// </summary>
internal sealed class TaskWorld : IDisposable
{
    public const float STEP = ActionWorld.STEP;

    public TaskWorld()
    {
        World = new ActionWorld(withManager: false);
        Forget();
    }

    public ActionWorld World { get; }

    public HeadlessHost Host => World.Host;

    public List<string> Logs => World.Run.Logs;

    public List<string> EngineErrors => World.Run.EngineErrorsSeen;

    public int Count(string text) => Logs.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Frames(int count, float step = STEP) => Host.RunFrames(count, step);

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, for work on worker threads: frames are spaced by a yield of
    /// the thread and the limit is ten seconds of real time (a hang guard, not a timing check).
    /// </summary>
    public void RunUntil(Func<bool> done)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Frames(1);
            Thread.Sleep(1);
        }
        Assert.True(done(), "The condition did not hold within ten seconds.");
    }

    public void Dispose()
    {
        World.Dispose();
        Forget();
    }

    private static void Forget()
    {
        CFiber.ResetForTests();
        VAsyncManager.ResetForTests();
        ObjectPool.ResetForTests();
        FishGame.ObjectPool.ResetForTests();
        CObjectPool.ResetForTests();
    }
}
