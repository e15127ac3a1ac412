/*
 * Checks that the static crash and analytics hooks drop every call until the ready flag is set,
 * and then pass them on to the current reporter. Two tests install a Recorder, which turns each
 * reporter call into one line of text, so a single list comparison covers content and order. The
 * third leaves the log reporter in place and searches the environment's log lines.
 */
using Ext;

namespace Client.Tests.app;

[Collection(ClientCollection.Name)]
public sealed class FirebaseInitTests : IDisposable
{
    private readonly ClientEnvironment _env = new();

    public void Dispose()
    {
        // The flag and the reporter are static and outlive the test instance. A flag left true
        // would let calls through in the test that expects none.
        FirebaseInit.ready = false;
        FirebaseInit.Reporter = new LogCrashReporter();
        _env.Dispose();
    }

    [Fact]
    public void Hooks_do_nothing_before_the_sdk_is_ready()
    {
        var recorder = new Recorder();
        FirebaseInit.Reporter = recorder;

        FirebaseInit.LogException(new InvalidOperationException("x"));
        FirebaseInit.CrashlyticsLog("line");
        FirebaseInit.CrashlyticsKey("k", "v");
        FirebaseInit.CrashlyticsUserId("u");
        FirebaseInit.LogEvent("spin", "bet", "10");

        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void Once_ready_the_hooks_reach_the_sdk_in_order()
    {
        var recorder = new Recorder();
        FirebaseInit.Reporter = recorder;
        FirebaseInit.ready = true;

        FirebaseInit.LogException(new InvalidOperationException("boom"));
        // An int goes in here, and the expected "log 42" shows that it reaches the reporter as
        // text.
        FirebaseInit.CrashlyticsLog(42);
        FirebaseInit.CrashlyticsKey("machine", "7");
        FirebaseInit.CrashlyticsUserId("player-1");
        FirebaseInit.LogEvent("purchase", [new("sku", "coins_1"), new("price", "0.99")]);

        Assert.Equal(["exception boom", "log 42", "key machine=7", "user player-1", "event purchase sku=coins_1,price=0.99"], recorder.Calls);
    }

    [Fact]
    public void The_desktop_stand_in_writes_what_it_is_given_to_the_log()
    {
        FirebaseInit.ready = true;

        FirebaseInit.CrashlyticsLog("Lua error at main.lua:3");
        FirebaseInit.CrashlyticsKey("room", "lobby");
        FirebaseInit.LogEvent("spin", "bet", "10");

        Assert.True(_env.Logged("[Crashlytics] log: Lua error at main.lua:3"));
        Assert.True(_env.Logged("[Crashlytics] key room = lobby"));
        Assert.True(_env.Logged("[Analytics] event spin (bet=10)"));
    }

    private sealed class Recorder : ICrashReporter
    {
        public List<string> Calls { get; } = [];

        public void RecordException(Exception error) => Calls.Add("exception " + error.Message);

        public void Log(string text) => Calls.Add("log " + text);

        public void SetCustomKey(string key, string value) => Calls.Add($"key {key}={value}");

        public void SetUserId(string id) => Calls.Add("user " + id);

        /// <summary>
        /// Pairs are joined in list order, so sku and price give "event purchase
        /// sku=coins_1,price=0.99". An empty list would leave a trailing space after the name.
        /// </summary>
        public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
            Calls.Add($"event {eventName} " + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)));
    }
}
