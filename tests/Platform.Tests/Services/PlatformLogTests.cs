/*
 * Tests the process-wide log: its channels, its two kinds of listener, the stack traces it
 * attaches and its behaviour under many threads. MessageLogged listeners receive a trace, while
 * MessageTextLogged listeners alone do not cause one to be taken. The events are static and other
 * code may log as well, so each test puts its own marker in its messages and filters by it.
 * Listeners must be removed again, through a finally block or a disposed LogRecorder, or they
 * would hear later tests.
 */
using System.Collections.Concurrent;
using Platform.Services;

namespace Platform.Tests.Services;

[Collection(GlobalStateCollection.Name)]
public sealed class PlatformLogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting as it was
    /// before the constructor turns it off.
    /// </summary>
    private readonly bool _consoleWas = PlatformLog.ConsoleOutput;

    public PlatformLogTests() => PlatformLog.ConsoleOutput = false;

    public void Dispose() => PlatformLog.ConsoleOutput = _consoleWas;

    [Fact]
    public void Each_channel_reaches_the_listener_with_a_stack_trace()
    {
        using var log = new LogRecorder("channel-test");

        PlatformLog.Info("channel-test info");
        PlatformLog.Warning("channel-test warning");
        PlatformLog.Error("channel-test error");
        // The exception is really thrown first, because one that was only created has no stack
        // trace.
        PlatformLog.Exception(Thrown(new InvalidOperationException("channel-test exception", new FormatException("inner cause"))));

        var messages = log.Messages.ToArray();
        Assert.Equal([LogType.Info, LogType.Warning, LogType.Error, LogType.Exception], messages.Select(m => m.Type));
        Assert.Equal("channel-test info", messages[0].Message);
        // The exception is left out: its trace shows where it was thrown, not where it was logged.
        foreach (var (_, stackTrace, _) in messages[..3])
        {
            Assert.Contains(nameof(Each_channel_reaches_the_listener_with_a_stack_trace), stackTrace, StringComparison.Ordinal);
            // The log's own frames are cut off, so a trace starts at the code that called it.
            Assert.DoesNotContain("Platform.Services.PlatformLog.", stackTrace, StringComparison.Ordinal);
        }
        // The message is the short type name, a colon and the exception's text; the inner
        // exception appears only in the trace.
        Assert.Equal("InvalidOperationException: channel-test exception", messages[3].Message);
        Assert.Contains(nameof(Thrown), messages[3].StackTrace, StringComparison.Ordinal);
        Assert.Contains("Inner FormatException: inner cause", messages[3].StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void A_call_path_logged_again_carries_the_same_trace_with_its_lines_and_another_path_its_own()
    {
        using var log = new LogRecorder("path-test");

        // Both passes log from the same line. Two separate calls would differ in line number, and
        // so in their traces.
        for (var i = 0; i < 2; i++)
            LogFromHelper();
        PlatformLog.Info("path-test direct");

        var traces = log.Messages.Select(m => m.StackTrace).ToArray();
        Assert.Equal(traces[0], traces[1]);
        Assert.StartsWith($"   at {typeof(PlatformLogTests).FullName}.{nameof(LogFromHelper)}()", traces[1], StringComparison.Ordinal);
        Assert.StartsWith($"   at {typeof(PlatformLogTests).FullName}.{nameof(A_call_path_logged_again_carries_the_same_trace_with_its_lines_and_another_path_its_own)}()",
            traces[2], StringComparison.Ordinal);
        // Line numbers come from debug symbols, so the test assembly must be built with them.
        foreach (var trace in traces)
            Assert.Contains($"{nameof(PlatformLogTests)}.cs:line ", trace, StringComparison.Ordinal);
    }

    [Fact]
    public void Text_listeners_share_the_call_order_and_a_trace_is_taken_only_while_a_listener_reads_it()
    {
        var calls = new List<string>();
        LogListener text = (message, stackTrace, _) =>
        {
            if (message.StartsWith("text-test", StringComparison.Ordinal))
                calls.Add($"text {message} {(stackTrace.Length > 0 ? "traced" : "bare")}");
        };
        LogListener traced = (message, stackTrace, _) =>
        {
            if (message.StartsWith("text-test", StringComparison.Ordinal))
                calls.Add($"traced {message} {(stackTrace.Length > 0 ? "traced" : "bare")}");
        };

        // The text listener is added first and is therefore expected first, even though the two
        // listeners belong to different events.
        PlatformLog.MessageTextLogged += text;
        try
        {
            PlatformLog.Info("text-test alone");
            PlatformLog.MessageLogged += traced;
            // With both attached, one trace is taken and the text listener gets it too. Once the
            // other is removed, the next message is bare again.
            PlatformLog.Warning("text-test both");
            PlatformLog.MessageLogged -= traced;
            PlatformLog.Error("text-test alone again");
        }
        finally
        {
            PlatformLog.MessageTextLogged -= text;
        }
        // Logged with no listener of this test attached, so it must add nothing to the list.
        PlatformLog.Info("text-test removed");

        Assert.Equal(["text text-test alone bare", "text text-test both traced", "traced text-test both traced", "text text-test alone again bare"], calls);
    }

    private static void LogFromHelper() => PlatformLog.Info("path-test from a helper");

    /// <summary>
    /// Only a closing rule on a line of its own is cut, along with the line breaks around it.
    /// Equals signs that end a line of text stay, and so does a message that is nothing but a rule.
    /// </summary>
    [Theory]
    [InlineData("[12:00:00.0000]ready\n\n==============================\n\n", "[12:00:00.0000]ready")]
    [InlineData("two\nlines\n", "two\nlines")]
    [InlineData("a = b ==", "a = b ==")]
    [InlineData("====", "====")]
    [InlineData("", "")]
    public void The_terminal_shows_a_message_without_the_blank_lines_and_rule_that_close_it(string message, string shown)
    {
        Assert.Equal(shown, PlatformLog.ConsoleText(message));
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_others_and_a_listener_that_logs_does_not_recurse()
    {
        var calls = 0;
        // Added before the other two, so they are reached only if its exception is contained.
        LogListener throwing = (_, _, _) => throw new InvalidOperationException("listener failure");
        LogListener logging = (message, _, _) =>
        {
            if (message.Contains("recursion-test", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref calls);
                // Were this passed on to the listeners, the handler would call itself without end,
                // since the text holds the same marker.
                PlatformLog.Error("recursion-test from inside a listener");
            }
        };
        PlatformLog.MessageLogged += throwing;
        PlatformLog.MessageLogged += logging;
        using var log = new LogRecorder("recursion-test");
        try
        {
            PlatformLog.Info("recursion-test first");
            PlatformLog.Info("recursion-test second");
        }
        finally
        {
            PlatformLog.MessageLogged -= throwing;
            PlatformLog.MessageLogged -= logging;
        }

        // One call for each of the two outer messages; the errors logged inside the listener do
        // not come back to it.
        Assert.Equal(2, calls);
        // The recorder does not receive the nested errors either, though they contain its marker.
        Assert.Equal(["recursion-test first", "recursion-test second"], log.Messages.Select(m => m.Message));
    }

    [Fact]
    public void Messages_from_many_threads_all_arrive_whole_and_one_at_a_time()
    {
        const int Threads = 8;
        const int PerThread = 400;
        var received = new List<string>();
        // Counts the threads inside the listener at this moment; anything but 1 after entering
        // means that two calls overlapped.
        var inside = 0;
        var overlapped = false;
        LogListener listener = (message, stackTrace, type) =>
        {
            // Other messages return before the counter is touched, so they cannot upset it.
            if (!message.StartsWith("threads-test", StringComparison.Ordinal))
                return;
            if (Interlocked.Increment(ref inside) != 1)
                overlapped = true;
            // Deliberately unsynchronised: the log promises one message at a time.
            received.Add($"{message}|{type}|{stackTrace.Length > 0}");
            Interlocked.Decrement(ref inside);
        };
        PlatformLog.MessageLogged += listener;
        try
        {
            // The test thread does not take part; the barrier only makes the eight writers start
            // together.
            using var start = new Barrier(Threads);
            var threads = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
            {
                start.SignalAndWait();
                for (var i = 0; i < PerThread; i++)
                {
                    if (i % 2 == 0)
                        PlatformLog.Info($"threads-test {t}:{i} {new string('x', 100)}");
                    else
                        PlatformLog.Warning($"threads-test {t}:{i} {new string('x', 100)}");
                }
            })).ToArray();
            foreach (var thread in threads)
                thread.Start();
            foreach (var thread in threads)
                thread.Join();
        }
        finally
        {
            PlatformLog.MessageLogged -= listener;
        }

        Assert.False(overlapped);
        // Builds all 8 * 400 = 3200 lines: even numbers as Info, odd ones as Warning, each ending
        // in True because a trace was present.
        var expected = from t in Enumerable.Range(0, Threads)
                       from i in Enumerable.Range(0, PerThread)
                       select $"threads-test {t}:{i} {new string('x', 100)}|{(i % 2 == 0 ? LogType.Info : LogType.Warning)}|True";
        // How the threads interleave is not fixed, so both sides are sorted before they are
        // compared. A lost, doubled or torn message still shows up.
        Assert.Equal(expected.Order(StringComparer.Ordinal), received.Order(StringComparer.Ordinal));
        // Each thread's messages keep their order.
        var perThread = received.GroupBy(r => r.Split(':')[0]);
        // From "threads-test 3:17 xxx", the part before the colon is the group and 17 is the
        // number read back. GroupBy keeps the order of arrival, so each group must count up from 0
        // to 399.
        Assert.All(perThread, g => Assert.Equal(
            Enumerable.Range(0, PerThread),
            g.Select(r => int.Parse(r.Split(':')[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more()
    {
        var heard = new ConcurrentQueue<string>();
        LogListener listener = (message, _, _) => heard.Enqueue(message);
        PlatformLog.MessageLogged += listener;
        PlatformLog.Info("removal-test before");
        PlatformLog.MessageLogged -= listener;
        PlatformLog.Info("removal-test after");

        // The listener stores whatever it hears, so lines from other code are filtered out here.
        Assert.Equal(["removal-test before"], heard.Where(m => m.StartsWith("removal-test", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Throws and catches the exception to give it a stack trace with this method's name in it,
    /// which the channel test looks for.
    /// </summary>
    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
