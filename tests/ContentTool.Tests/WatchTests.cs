/*
 * Tests watching at two levels: ContentWatch alone, with a callback that counts, and the whole
 * watch command, with its text output captured. Both run on another task while the test saves
 * files, so the tests wait for a signal or a line of text instead of sleeping for a guessed time.
 * Cancelling the token is what ends a watch, and each test then awaits its task to see that it
 * finished normally. LineWriter makes the captured text readable while the command is still
 * writing.
 */
using ContentTool.Building;
using Platform.Content;

namespace ContentTool.Tests;

public sealed class WatchTests : IDisposable
{
    // A guard against a hang, not a measure: each wait ends as soon as what it waits for happened.
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(30);

    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_burst_of_saves_gives_one_build_and_a_later_save_one_more()
    {
        _folder.With("a.txt", "a");
        var builds = 0;
        // Released once per build, so each WaitAsync below consumes exactly one build.
        var built = new SemaphoreSlim(0);
        // Far longer than the burst takes, so every save of it falls inside one pause.
        using var watch = new ContentWatch(_folder.Content, TimeSpan.FromSeconds(1), () =>
        {
            Interlocked.Increment(ref builds);
            built.Release();
        });
        using var stop = new CancellationTokenSource();
        // Not awaited yet, because the task ends only on cancellation. ContentWatch makes no build
        // of its own at the start: the count is still 1 after the burst.
        var running = watch.RunAsync(stop.Token);

        // A hundred saves over ten names, so both new files and repeated writes to the same file
        // fall into the burst.
        for (var i = 0; i < 100; i++)
            File.WriteAllText(Path.Combine(_folder.Content, $"burst{i % 10}.txt"), i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(await built.WaitAsync(s_limit));
        Assert.Equal(1, builds);

        File.WriteAllText(Path.Combine(_folder.Content, "later.txt"), "later");
        Assert.True(await built.WaitAsync(s_limit));
        await stop.CancelAsync();
        await running;

        // Counted after the watch has ended, when no late build can change the number.
        Assert.Equal(2, builds);
    }

    [Fact]
    public async Task Watch_builds_at_once_then_after_each_save_and_a_broken_save_is_reported_while_it_goes_on()
    {
        _folder.With("data/config.json", """{ "lines": 25 }""");
        var output = new LineWriter();
        var error = new LineWriter();
        using var stop = new CancellationTokenSource();
        // Run blocks until the token is cancelled, so it needs a task of its own.
        var run = Task.Run(() => ContentToolCommand.Run(["watch", _folder.Content, _folder.Output, "--platform", "Linux"], output, error, stop.Token));

        // Saves may start only once this line is out. The first build is reported before it, which
        // the next assertion relies on.
        await output.WaitFor(t => t.Contains("watching", StringComparison.Ordinal), s_limit);
        Assert.Contains("[1/1] data/config.json.k", output.Text, StringComparison.Ordinal);
        // Cut off after the colon, so the JSON cannot be parsed. The error must be reported
        // without ending the command, or the repaired save would never be built.
        _folder.With("data/config.json", """{ "lines": """);
        await error.WaitFor(t => t.Contains("data/config.json: not valid JSON", StringComparison.Ordinal), s_limit);
        _folder.With("data/config.json", """{ "lines": 30 }""");
        // Three pieces mean that the text occurs twice: once for the first build and once for the
        // repaired file. The broken save adds none.
        await output.WaitFor(t => t.Split("Built 1 bundle(s)").Length == 3, s_limit);
        await stop.CancelAsync();

        Assert.Equal(ContentToolCommand.OK, await run);
        Assert.Equal(30, _folder.OpenBundle("data/config.json.k").LoadAsset<DataAsset>("config")!.Root.GetProperty("lines").GetInt32());
    }

    [Fact]
    public void Watching_a_folder_that_is_not_there_fails_naming_it()
    {
        // No token is needed here, since the command returns at once instead of starting to watch.
        var (code, _, error) = _folder.Run("watch", Path.Combine(_folder.Content, "missing"), _folder.Output);

        Assert.Equal(ContentToolCommand.FAILED, code);
        Assert.Contains("missing", error, StringComparison.Ordinal);
    }

    /// <summary>A writer the watch writes to from its own task while the test waits for a line.</summary>
    private sealed class LineWriter : StringWriter
    {
        /// <summary>
        /// StringWriter is not safe for use from several threads; reads and writes share this lock,
        /// so Text never sees a half-made append.
        /// </summary>
        private readonly Lock _lock = new();

        public string Text
        {
            get
            {
                lock (_lock)
                    return ToString();
            }
        }

        public override void Write(char value)
        {
            lock (_lock)
                base.Write(value);
        }

        public override void Write(string? value)
        {
            lock (_lock)
                base.Write(value);
        }

        public async Task WaitFor(Func<string, bool> seen, TimeSpan limit)
        {
            // Looks again every 20 ms at a fresh copy of the text. When the limit passes, the
            // assertion fails and shows all that was written so far.
            var until = DateTime.UtcNow + limit;
            while (!seen(Text))
            {
                Assert.True(DateTime.UtcNow < until, "not seen in time: " + Text);
                await Task.Delay(20);
            }
        }
    }
}
