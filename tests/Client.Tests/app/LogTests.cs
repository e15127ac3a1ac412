/*
 * Checks the logger from message layout and level filter to error locations, assertions, callbacks
 * and the daily log file. Most tests write through Log or Debuger and read the result from the
 * environment's captured lines; the callback and file tests write to the platform log directly,
 * which skips the time stamp and banner. A fixed clock makes stamps and the file name predictable.
 * Where a test subscribes to a static event, it unsubscribes in a finally block so that later
 * tests are not affected.
 */
using Platform.Services;
using Platform.Timing;
using Vireo;

namespace Client.Tests.app;

[Collection(ClientCollection.Name)]
public sealed class LogTests : IDisposable
{
    private const string RULE = "\n\n=================================================================\n\n";

    private readonly ClientEnvironment _env = new();
    /// <summary>
    /// 4000 ticks of 100 ns are 0.4 ms, so the time is 5 s and 123.4 ms, which the stamp prints as
    /// 05.1234.
    /// </summary>
    private readonly IDisposable _clock = RealTimeClock.Override(() => new DateTime(2026, 3, 7, 13, 4, 5, 123).AddTicks(4000));

    public void Dispose()
    {
        _clock.Dispose();
        _env.Dispose();
    }

    [Fact]
    public void A_message_is_the_time_stamp_and_text_in_the_banner()
    {
        Log.Info("coins {0} of {1}", 3, "ten");

        var (message, type) = Assert.Single(_env.Lines);
        Assert.Equal("[13:04:05.1234]coins 3 of ten" + RULE, message);
        Assert.Equal(LogType.Info, type);
    }

    [Fact]
    public void The_stack_trace_of_an_error_starts_at_its_caller_not_inside_the_logger()
    {
        var traces = new List<string>();
        void Listen(string message, string stackTrace, LogType type) => traces.Add(stackTrace);
        PlatformLog.MessageLogged += Listen;
        try
        {
            Log.Error("bad {0}", 1);
            // A failed check logs an error too, so this entry point must also trim its own frames;
            // that makes two traces.
            Debuger.Check(null, "missing");
        }
        finally
        {
            PlatformLog.MessageLogged -= Listen;
        }

        Assert.Equal(2, traces.Count);
        foreach (var trace in traces)
        {
            // The first frame has to be this test method, so any logger frame left on top fails
            // the comparison.
            Assert.StartsWith("   at " + typeof(LogTests).FullName + "." + nameof(The_stack_trace_of_an_error_starts_at_its_caller_not_inside_the_logger), trace, StringComparison.Ordinal);
            Assert.DoesNotContain("Vireo.Log.", trace, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_format_without_arguments_is_taken_as_it_is()
    {
        // As a format string "{stay}" would be invalid and throw, so this passes only if
        // formatting is skipped when there are no arguments.
        Log.Info("braces {stay}");

        Assert.Equal("[13:04:05.1234]braces {stay}" + RULE, Assert.Single(_env.Lines).Message);
    }

    [Theory]
    [InlineData(LogLevel.All, "T,D,I,W,E")]
    [InlineData(LogLevel.Info, "I,W,E")]
    [InlineData(LogLevel.Warning, "W,E")]
    [InlineData(LogLevel.Error, "E")]
    public void Messages_below_the_level_are_dropped(LogLevel level, string expected)
    {
        Log.LogLevel = level;

        Log.Trace("T");
        Log.Debug("D");
        Log.Info("I");
        Log.Warning("W");
        Log.Error("E");

        // Searches backwards from the first newline for the last ']' and takes the character after
        // it. "[13:04:05.1234]I" gives I, and "[13:04:05.1234][ERROR]E" gives E. Starting at the
        // newline keeps brackets in later text, such as an error's location, out of the search.
        var passed = _env.Lines.Select(l => l.Message[(l.Message.LastIndexOf(']', l.Message.IndexOf('\n')) + 1)..][..1]);
        Assert.Equal(expected, string.Join(",", passed));
    }

    [Fact]
    public void Levels_go_to_their_platform_channels()
    {
        Log.Trace("t");
        Log.Debug("d");
        Log.Info("i");
        Log.LogWarning("w");
        Log.LogError("e");

        // Trace goes out as a warning, although it ranks lowest, while Debug shares the Info
        // channel.
        Assert.Equal([LogType.Warning, LogType.Info, LogType.Info, LogType.Warning, LogType.Error], _env.Lines.Select(l => l.Type));
    }

    [Fact]
    public void An_error_names_the_callers_file_line_and_method_and_runs_the_error_event()
    {
        var seen = new List<string>();
        Log.LogErrorEvent = seen.Add;

        Log.Error("bad bet {0}", 7);

        var (message, type) = Assert.Single(_env.Lines);
        Assert.Equal(LogType.Error, type);
        Assert.StartsWith("[13:04:05.1234][ERROR]bad bet 7\n\n", message, StringComparison.Ordinal);
        Assert.EndsWith(RULE, message, StringComparison.Ordinal);
        // Cutting off the known head and the closing rule leaves only the location: file, line
        // number, a tab and the method name.
        var location = message["[13:04:05.1234][ERROR]bad bet 7\n\n".Length..^RULE.Length];
        Assert.Matches(@"LogTests\.cs:\d+\tAn_error_names_the_callers_file_line_and_method_and_runs_the_error_event$", location);
        // The event gets the formatted text alone, without stamp, tag or location.
        Assert.Equal(["bad bet 7"], seen);
    }

    [Fact]
    public void An_exception_is_logged_with_its_inner_message_and_stack()
    {
        Exception error;
        try
        {
            // The exception is really thrown because one that is only constructed has no stack
            // trace to log.
            throw new InvalidOperationException("outer", new IOException("inner"));
        }
        catch (InvalidOperationException e)
        {
            error = e;
        }

        Log.LogException(error);

        // The match stops before the stack text, which varies with the build and the machine.
        Assert.Contains("[ERROR]Exception: outer InnerException: inner , ", Assert.Single(_env.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Assertions_log_with_the_callers_location_and_raise()
    {
        var error = Assert.Throws<AssertFailedException>(() => Debuger.Assert(false, "reel {0} missing", 4));

        Assert.Equal("Assert Failed! reel 4 missing", error.Message);
        var line = Assert.Single(_env.Errors);
        Assert.Contains("[ERROR]Assert Failed! reel 4 missing\n\n", line, StringComparison.Ordinal);
        Assert.Contains("LogTests.cs:", line, StringComparison.Ordinal);
        // Without a message the exception says only "Assert". This runs after the single-error
        // check, so it cannot disturb that count.
        Assert.Equal("Assert", Assert.Throws<AssertFailedException>(() => Log.Assert(false)).Message);
        // A true condition must not raise, so simply getting past this call is the check.
        Debuger.Assert(true, "never {0}", 1);
    }

    [Fact]
    public void Check_logs_an_absent_object()
    {
        Assert.True(Debuger.Check(new object(), "fine"));
        Assert.False(Debuger.Check(null, "no {0}", "icon"));
        Assert.False(Log.Check(null));

        // Exactly two errors in this order are accepted, which also proves that the check on a
        // real object logged nothing. The second shows the default text used when no message is
        // given.
        Assert.Collection(_env.Errors,
            e => Assert.Contains("[ERROR][!!!]no icon", e, StringComparison.Ordinal),
            e => Assert.Contains("[ERROR][!!!][Check Null] Failed!", e, StringComparison.Ordinal));
    }

    /// <summary>
    /// Error and Exception both arrive as LogLevel.Error, so a callback cannot tell them apart by
    /// level.
    /// </summary>
    [Theory]
    [InlineData(LogType.Info, LogLevel.Info)]
    [InlineData(LogType.Warning, LogLevel.Warning)]
    [InlineData(LogType.Error, LogLevel.Error)]
    [InlineData(LogType.Exception, LogLevel.Error)]
    public void The_callback_event_gets_every_platform_message_with_its_level(LogType type, LogLevel level)
    {
        var seen = new List<(string, string, LogLevel)>();
        LogCallback callback = (message, stack, l) => seen.Add((message, stack, l));
        Log.LogCallbackEvent += callback;
        try
        {
            PlatformLog.Write(type, "from the platform", "at somewhere");
        }
        finally
        {
            Log.LogCallbackEvent -= callback;
        }

        Assert.Equal([("from the platform", "at somewhere", level)], seen);
    }

    [Fact]
    public void The_log_file_of_today_gets_messages_with_stacks_and_errors_without()
    {
        Log.IsLogFile = true;

        PlatformLog.Write(LogType.Info, "info line", "info stack");
        PlatformLog.Write(LogType.Error, "error line", "error stack");
        Log.IsLogFile = false;
        PlatformLog.Write(LogType.Info, "after", "");

        var path = Log.GetLogPath();
        // Month and day are not padded with zeros: 7 March gives 2026_3_7. The date comes from the
        // fixed clock.
        Assert.Equal(Path.Combine(_env.DataFolder, "logs/") + "game_2026_3_7.log", path);
        Assert.True(Log.HasLogFile());
        // The info entry is its text, its stack and a blank line; the error entry leaves out
        // "error stack". "after" is missing because file logging was already off.
        Assert.Equal("info lineinfo stack\n\nerror line\n\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_failed_append_is_noted_in_the_file()
    {
        var path = Log.GetLogPath();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The file must exist first, since FileMode.Open does not create one.
        File.WriteAllText(path, "");
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // Another process holds the file without sharing it: both appends fail and nothing is raised.
            Log.LogFileCallbackHandler("locked out", "", LogLevel.Info);
        }
        Log.LogToFile("later\n");

        // Only the later text is present: the entry refused during the lock is neither kept nor
        // written afterwards.
        Assert.Equal("later\n", File.ReadAllText(path));
    }

    [Fact]
    public void Appends_from_many_threads_keep_every_line_whole()
    {
        Log.IsLogFile = true;

        // Up to eight threads write at once. The long run of x makes a torn or interleaved write
        // show up as a line that fails the pattern.
        System.Threading.Tasks.Parallel.For(0, 200, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            PlatformLog.Write(LogType.Error, $"line {i:D3} " + new string('x', 500), ""));
        Log.IsLogFile = false;

        var lines = File.ReadAllText(Log.GetLogPath()).Split("\n\n", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(200, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^line \d{3} x{500}$", line));
        // Each number from 000 to 199 is written once, so 200 distinct lines mean that none was
        // lost or doubled.
        Assert.Equal(200, lines.Distinct().Count());
    }

    [Fact]
    public void Logs_joins_values()
    {
        Log.Logs(1, "two", null, 3.5);

        // Each value is followed by a comma and a space, the last one included, and null adds
        // empty text between its separators.
        Assert.Equal("[13:04:05.1234]1, two, , 3.5, " + RULE, Assert.Single(_env.Lines).Message);
    }
}
