/*
 * Exercises the counts and listeners of action records: how type, sub type and count choose a key,
 * how counts reach the enciphered preference store, and how listeners take turns. Each test gets
 * its world from NewWorld, which puts the cipher keys in the config before the configs are loaded,
 * and then moves time on by running frames. VActionRecords holds static state, so a test calls
 * ResetForTests to act as a new run, in which the preferences remain but the counts in memory do
 * not.
 */
using System.Collections;
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Services;
using Vireo;

namespace Client.Tests.tasks;

[Collection(nameof(CipherSettingsCollection))]
public sealed class VActionRecordsTests
{
    private const string CONFIG = "[Vireo]\r\nCryptKey = abcdefgh1234\r\nActionRecordsKey = 0x0102030405060708\r\n";

    [Fact]
    public void Event_with_the_default_count_uses_the_key_of_the_type_name_alone()
    {
        using var world = NewWorld();
        var seen = new List<string>();
        VActionRecords.AddListener(RecordedAction.Spin, (type, subType, count, next) =>
        {
            seen.Add($"{type}|{subType ?? "none"}|{count}");
            next();
        });
        VActionRecords.Event(RecordedAction.Spin);
        VActionRecords.Event(RecordedAction.Spin, 5);
        // One entry only: the default count, -1, leaves the key as the plain type name, while the
        // 5 of the second call leads to a key that has no listener.
        Assert.Equal(["Spin|none|-1"], seen);
        Assert.Equal(1, VActionRecords.GetDelegateCount(RecordedAction.Spin));
        Assert.Equal(0, VActionRecords.GetDelegateCount(RecordedAction.Spin, "5"));
    }

    [Fact]
    public void Marks_count_under_the_name_and_sub_type_and_reach_the_store_every_500_frames_enciphered()
    {
        using var world = NewWorld();
        VActionRecords.Mark(RecordedAction.Win, "a");
        VActionRecords.Mark(RecordedAction.Win, "a");
        VActionRecords.AddCount(RecordedAction.Spin, 40);
        Assert.Equal(2, VActionRecords.GetCount(RecordedAction.Win, "a"));
        // The sub type makes a key of its own, so two marks of Win with "a" add nothing to Win
        // alone.
        Assert.Equal(0, VActionRecords.GetCount(RecordedAction.Win));
        // Counts live in memory at first; the store has no key until enough frames have run.
        Assert.Null(VActionRecords.Prefs.GetKey(VActionRecords.PREFS_KEY, true));

        world.Frames(500, 1f / 60f);
        var stored = Preferences.GetString(VActionRecords.PREFS_KEY);
        Assert.DoesNotContain("Win-a", stored, StringComparison.Ordinal);
        var plain = VActionRecords.Prefs.GetKey(VActionRecords.PREFS_KEY, true)!;
        // The plain text is a list of key:count pairs joined by "|". It is sorted here because the
        // order of the pairs is not part of the rule.
        Assert.Equal(["Spin:40", "Win-a:2"], plain.Split('|').Order(StringComparer.Ordinal));

        // A new run reads the counts back.
        VActionRecords.ResetForTests();
        Assert.Equal(2, VActionRecords.GetCount(RecordedAction.Win, "a"));
        Assert.Equal(40, VActionRecords.GetCount(RecordedAction.Spin));
        // Reset removes the stored key but leaves the counts in memory, so Spin still reads 40
        // afterwards.
        VActionRecords.Reset();
        Assert.False(Preferences.HasKey(VActionRecords.PREFS_KEY));
        Assert.Equal(40, VActionRecords.GetCount(RecordedAction.Spin));
    }

    [Fact]
    public void Listeners_run_one_after_another_and_changes_during_a_run_do_not_affect_it()
    {
        using var world = NewWorld();
        var log = new List<string>();
        Action? release = null;
        GenRoutineDelegate late = (_, _, _) =>
        {
            log.Add("late");
            return null;
        };
        // The number of lambda parameters picks the overload: three give a routine that is waited
        // for, four give a callback that must call next to let the run go on.
        VActionRecords.AddListener(RecordedAction.Spin, (_, _, count) => Slow(log, count));
        VActionRecords.AddListener(RecordedAction.Spin, (_, _, count, next) =>
        {
            log.Add($"callback {count}");
            release = next;
        });
        var run = VActionRecords.Mark(RecordedAction.Spin)!;
        // Added after Mark has started the run, so this run must not reach it, though it counts as
        // bound until UnBind.
        VActionRecords.AddListener(RecordedAction.Spin, late);
        // The first step of the first routine runs inside Mark itself, before any frame.
        Assert.Equal(["slow start 1"], log);
        world.Frames(2);
        Assert.Equal(["slow start 1"], log);
        // Slow yields three times, so the third frame ends it, and the next listener starts within
        // that same frame.
        world.Frames(1);
        Assert.Equal(["slow start 1", "slow end", "callback 1"], log);
        world.Frames(3);
        // The run stays open for as long as the callback listener holds on to next, however many
        // frames pass.
        Assert.False(run.IsDone);
        release!();
        world.Frames(2);
        Assert.True(run.IsDone);
        Assert.DoesNotContain("late", log);
        VActionRecords.UnBind(RecordedAction.Spin, null, late);
        Assert.Equal(2, VActionRecords.GetDelegateCount(RecordedAction.Spin));
    }

    [Fact]
    public void A_missing_listener_is_refused_with_the_error_line()
    {
        using var world = NewWorld();
        // The casts choose between the two overloads, since a bare null would fit both.
        VActionRecords.AddListener(RecordedAction.Spin, (GenRoutineDelegate?)null);
        VActionRecords.AddListener(RecordedAction.Spin, "x", (WaitCallbackDelegate?)null);
        Assert.Contains(world.Run.Logs, l => l.Contains("[AddListener]emGentor Cannnot null!", StringComparison.Ordinal));
        Assert.Contains(world.Run.Logs, l => l.Contains("[AddListener]waitCallback Cannnot null!", StringComparison.Ordinal));
        Assert.Equal(0, VActionRecords.GetDelegateCount(RecordedAction.Spin));
    }

    [Fact]
    public void While_the_application_quits_events_are_ignored_and_no_instance_is_made()
    {
        using var world = NewWorld();
        Assert.NotNull(VActionRecords.Mark(RecordedAction.Spin));
        world.Frames(1);
        world.Host.Quit();
        Assert.True(VBehaviour.IsApplicationQuited);
        // Drops the present instance, so that the calls below would have to make a new one while
        // the application is quitting.
        VActionRecords.ResetForTests();
        Assert.Null(VActionRecords.Event(RecordedAction.Spin));
        Assert.Null(VActionRecords.Mark(RecordedAction.Spin));
        Assert.Equal(0, VActionRecords.GetCount(RecordedAction.Spin));
        Assert.Contains(world.Run.Logs, l => l.Contains("[错误埋点]Error Instance Action Recods!  请查看堆栈, 尽快修复！！！", StringComparison.Ordinal));
    }

    [Fact]
    public void The_preference_key_is_a_setting_whose_bytes_are_the_cipher_vector()
    {
        using var world = NewWorld();
        // The config number is laid out lowest byte first: 0x0102030405060708 gives 8, 7, 6 and so
        // on down to 1.
        Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1], VActionRecords.Prefs.Crypter.CustomKeys);
        // Forgets the preferences built with the configured key; the config written next has no
        // ActionRecordsKey, so the default key applies.
        VActionRecords.ResetForTests();
        world.Run.WriteAppConfigs("[Vireo]\r\nCryptKey = abcdefgh1234\r\n");
        var shipped = BitConverter.GetBytes(VActionRecords.DEFAULT_PREFS_KEY);
        Assert.Equal(shipped, VActionRecords.Prefs.Crypter.CustomKeys);
    }

    private static ActionWorld NewWorld()
    {
        var world = new ActionWorld(withManager: false);
        // The config has to be written before PreloadConfigs, or the keys would not be there to
        // load.
        world.Run.WriteAppConfigs(CONFIG);
        AppEngine.PreloadConfigs();
        return world;
    }

    private static IEnumerator Slow(List<string> log, int count)
    {
        log.Add($"slow start {count}");
        yield return null;
        yield return null;
        yield return null;
        log.Add("slow end");
    }
}
