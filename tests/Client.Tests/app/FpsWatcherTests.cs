/*
 * Checks the text that the frame-rate watcher builds, the sink it writes to and its smoothing. The
 * tests run a host frame and then call OnUIUpdate by hand, because nothing else drives the watcher
 * here. The readout factory and the extra line are static, so Dispose clears both.
 */
using Platform.Timing;
using Vireo;

namespace Client.Tests.app;

[Collection(ClientCollection.Name)]
public sealed class FpsWatcherTests : IDisposable
{
    private readonly ClientEnvironment _env = new();
    private double _seconds;

    public void Dispose()
    {
        FpsWatcher.CreateReadout = null;
        FpsWatcher.ExtraLine = null;
        _env.Dispose();
    }

    [Fact]
    public void The_read_out_shows_memory_and_the_frame_rate_of_the_last_interval()
    {
        // The lambda reads the field at every call, so raising _seconds in the loop moves the
        // clock.
        using var clock = RealTimeClock.Override(secondsSinceStartup: () => _seconds);
        var sink = new Sink();
        FpsWatcher.CreateReadout = () => sink;
        var watcher = new FpsWatcher(0.95f);

        // Real time moves 1/128 s per frame, exact in floating point.
        for (var frame = 1; frame <= 30; frame++)
        {
            // Host time steps by 1/60 s while real time steps by 1/128 s, so a result of 128 and
            // not 60 proves which clock is measured.
            _env.Host.RunFrame(1f / 60f);
            _seconds += 1.0 / 128.0;
            watcher.OnUIUpdate();
        }

        Assert.Same(sink, watcher.CacheText);
        Assert.Matches(@"^Memory: \d+\.\d{3}KB\nFPS: 128$", sink.text);
        Assert.True(_env.Logged("create fps canvas"));
    }

    [Fact]
    public void An_extra_line_shows_under_the_frame_rate_from_the_frame_it_changes()
    {
        var watcher = new FpsWatcher(0.95f);
        _env.Host.RunFrame(1f / 60f);
        watcher.OnUIUpdate();
        FpsWatcher.ExtraLine = "Machine: SPINNING";
        _env.Host.RunFrame(1f / 60f);
        watcher.OnUIUpdate();
        Assert.EndsWith("\nMachine: SPINNING", watcher.Text, StringComparison.Ordinal);
        FpsWatcher.ExtraLine = null;
        _env.Host.RunFrame(1f / 60f);
        watcher.OnUIUpdate();
        // The one newline left is the one between memory and FPS; a second would mean the extra
        // line stayed.
        Assert.Equal(1, watcher.Text.Count(c => c == '\n'));
    }

    [Fact]
    public void Watch_smooths_with_the_sensitivity()
    {
        var watcher = new FpsWatcher(0.5f);

        // With sensitivity 0.5 each call goes halfway to the new value, starting at 0: 0 to 5,
        // then 5 to 7.5.
        Assert.Equal("5.00", watcher.Watch(10f, "{0:F2}"));
        Assert.Equal("7.50", watcher.Watch(10f, "{0:F2}"));
        Assert.Null(watcher.CacheText);
    }

    private sealed class Sink : ITextSink
    {
        public string text { get; set; } = "";
    }
}
