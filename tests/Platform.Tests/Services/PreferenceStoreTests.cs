/*
 * Exercises PreferenceStore against a real file in a temporary folder: typed values and deletions
 * across reopening, reads of another kind, bad arguments, recovery from damaged files, and a
 * writer process that is killed while it works. The persistence tests write through one store,
 * dispose it, then open a second on the same path, so their assertions read what reached the disk.
 * The damage tests attach a LogRecorder and count both its messages and the files set aside. The
 * kill test relies on KillWriterAfter, which runs the writer program until it has reported enough
 * writes.
 */
using Platform.Services;

namespace Platform.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each fact and each theory
    /// row gets its own folder and starts with no store file.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string StorePath => _folder.File("preferences.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_of_every_kind_survive_closing_and_reopening()
    {
        using (var store = PreferenceStore.Open(StorePath))
        {
            store.SetInt("coins", int.MinValue);
            store.SetInt("level", 42);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("tiny", float.Epsilon);
            store.SetString("GuideUID", "玩家 1|step:3");
            store.SetString("empty", "");
            // The key changes kind here. The second write must replace value and kind together, so
            // the later GetInt gives its default of 7 and not the old 1.
            store.SetInt("replaced", 1);
            store.SetString("replaced", "now a string");
        }

        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(int.MinValue, reopened.GetInt("coins"));
        Assert.Equal(42, reopened.GetInt("level"));
        // Compared without a tolerance, so the stored float must come back exactly, down to the
        // smallest positive value in "tiny".
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(float.Epsilon, reopened.GetFloat("tiny"));
        Assert.Equal("玩家 1|step:3", reopened.GetString("GuideUID"));
        // HasKey separates a stored empty string from a missing key. The next read passes
        // "default", which would surface if empty were treated as absent.
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal("now a string", reopened.GetString("replaced"));
        Assert.Equal(7, reopened.GetInt("replaced", 7));
    }

    [Fact]
    public void Deletes_are_kept_after_reopening()
    {
        using (var store = PreferenceStore.Open(StorePath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.DeleteKey("a");
            // Deleting a key that was not stored must pass without an exception.
            store.DeleteKey("never-set");
        }
        using (var store = PreferenceStore.Open(StorePath))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            store.DeleteAll();
            store.Save();
        }
        using var reopened = PreferenceStore.Open(StorePath);
        Assert.False(reopened.HasKey("b"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_read_of_another_kind_gives_the_default(string storedKind)
    {
        using var store = PreferenceStore.Open(StorePath);
        switch (storedKind)
        {
            case "int": store.SetInt("key", 5); break;
            case "float": store.SetFloat("key", 5f); break;
            default: store.SetString("key", "5"); break;
        }

        // Kinds are not converted into each other. With "float" stored, GetInt gives -1, GetFloat
        // gives 5 and GetString gives "none"; even the string "5" is not parsed as a number.
        Assert.Equal(storedKind == "int" ? 5 : -1, store.GetInt("key", -1));
        Assert.Equal(storedKind == "float" ? 5f : -1f, store.GetFloat("key", -1f));
        Assert.Equal(storedKind == "string" ? "5" : "none", store.GetString("key", "none"));
        Assert.Equal(-1, store.GetInt("missing", -1));
    }

    [Fact]
    public void Bad_arguments_and_a_closed_store_give_clear_errors()
    {
        var store = PreferenceStore.Open(StorePath);
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        // The message has to contain the key, "name", so that a caller can tell which preference
        // was given the null.
        var nullValue = Assert.Throws<ArgumentNullException>(() => store.SetString("name", null!));
        Assert.Contains("name", nullValue.Message, StringComparison.Ordinal);
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
    }

    /// <summary>
    /// Each text picks an arm of the switch in the test below; the last one has no case of its own
    /// and lands in the default arm.
    /// </summary>
    public static TheoryData<string> Damages => ["not a database", "damaged pages", "another program's table"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_corrupt_file_is_set_aside_with_an_error_and_a_fresh_store_is_used(string damage)
    {
        using (var store = PreferenceStore.Open(StorePath))
        {
            // 200 values of 500 characters make a file of about 100,000 bytes or more, well past
            // the range of 4096 to 12287 that the damage overwrites.
            for (var i = 0; i < 200; i++)
                store.SetString($"key{i}", new string('v', 500));
        }
        switch (damage)
        {
            case "not a database":
                File.WriteAllText(StorePath, "these are not the bytes of a database, just some text");
                break;
            case "damaged pages":
                using (var file = new FileStream(StorePath, FileMode.Open, FileAccess.Write))
                {
                    // Leave the header, overwrite the pages that hold the table.
                    file.Position = 4096;
                    // A fixed pattern that wraps at 256, so each run does the same damage: i = 0
                    // gives 11, i = 1 gives 48, and i = 7 gives 270, stored as 14.
                    file.Write(Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 + 11)).ToArray());
                }
                break;
            default:
                File.Delete(StorePath);
                // The result is a valid SQLite file whose preferences table has foreign columns,
                // so only a check of the table can refuse it. Pooling is off so that disposing the
                // connection really closes the file before it is read and reopened.
                using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    command.CommandText = "CREATE TABLE preferences (name TEXT, payload BLOB); INSERT INTO preferences VALUES ('x', x'00');";
                    command.ExecuteNonQuery();
                }
                break;
        }
        // Taken before the store sees the file, to prove below that the copy set aside is byte for
        // byte the damaged one.
        var damagedBytes = File.ReadAllBytes(StorePath);

        using var log = new LogRecorder(StorePath);
        using (var fresh = PreferenceStore.Open(StorePath))
        {
            Assert.False(fresh.HasKey("key0"));
            fresh.SetInt("after", 1);
        }

        var error = Assert.Single(log.Messages);
        Assert.Equal(LogType.Error, error.Type);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "preferences.db.corrupt-*"));
        Assert.Contains(aside, error.Message, StringComparison.Ordinal);
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal(1, reopened.GetInt("after"));
        // Still one message after another opening, so the fresh file was accepted without a second
        // recovery.
        Assert.Single(log.Messages);
    }

    [Fact]
    public void Damage_found_while_running_moves_the_file_aside_and_keeps_every_value_in_a_fresh_store()
    {
        using var log = new LogRecorder(StorePath);
        using (var store = PreferenceStore.Open(StorePath))
        {
            for (var i = 0; i < 200; i++)
                store.SetString($"key{i}", new string('v', 500));
            store.SetFloat("volume", 0.5f);
            store.Save();
            // The store still has the file open, so the stream must share both reading and
            // writing.
            using (var file = new FileStream(StorePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                file.Position = 4096;
                file.Write(Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 + 11)).ToArray());
            }
            // Pages already in memory would hide the damage; dropping them makes the next access
            // meet the overwritten bytes.
            store.DropPageCache();

            // Only key5 is written after the damage. key199 and volume are checked later to show
            // that untouched values are carried into the fresh file as well.
            store.SetString("key5", "changed");
        }

        Assert.Equal(LogType.Error, Assert.Single(log.Messages).Type);
        Assert.Single(Directory.GetFiles(_folder.Path, "preferences.db.corrupt-*"));
        using var reopened = PreferenceStore.Open(StorePath);
        Assert.Equal("changed", reopened.GetString("key5"));
        Assert.Equal(new string('v', 500), reopened.GetString("key199"));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
        Assert.Single(log.Messages);
    }

    [Fact]
    public void A_writer_killed_mid_write_leaves_only_whole_values()
    {
        // The rounds share one path, so each later round starts from the file the previous killed
        // writer left. They wait for 20, 27, 34 and 41 reported writes.
        for (var round = 0; round < 4; round++)
        {
            KillWriterAfter(writes: 20 + round * 7);

            using var log = new LogRecorder(StorePath);
            using var store = PreferenceStore.Open(StorePath);
            // An interrupted write must not count as corruption: nothing is logged and no recovery
            // takes place.
            Assert.Empty(log.Messages);
            var counter = store.GetInt(PreferencesWriter.WriterPayload.CounterKey);
            // 20 is the count of the shortest round, so the bound holds in each of them.
            Assert.True(counter >= 20, $"only {counter} writes were kept");
            for (var k = 0; k < PreferencesWriter.WriterPayload.BlobCount; k++)
            {
                var text = store.GetString($"blob{k}", "absent");
                Assert.True(PreferencesWriter.WriterPayload.IsWhole(text), $"blob{k} is not whole (length {text.Length})");
            }
            // The counter is written after its blob, so the blob of the last counted write is there.
            var last = store.GetString(PreferencesWriter.WriterPayload.BlobKey(counter));
            Assert.StartsWith($"{counter}:", last, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Returns only once the writer is dead after reporting at least the given number of writes; a
    /// writer that ends sooner fails the test with its error output.
    /// </summary>
    private void KillWriterAfter(int writes)
    {
        using var writer = WriterProcess.Start(StorePath);
        // Safety net only: a writer that hangs is killed, so the test fails instead of waiting forever.
        using var watchdog = new Timer(_ => writer.Kill(entireProcessTree: true), null, TimeSpan.FromMinutes(1), Timeout.InfiniteTimeSpan);
        string? line;
        var seen = 0;
        // The line is read before the count is tested, so one more line is awaited after the last
        // counted one. A null line means the output was closed, because the writer ended or the
        // watchdog killed it.
        while ((line = writer.StandardOutput.ReadLine()) is not null && seen < writes)
        {
            if (line.StartsWith("written ", StringComparison.Ordinal))
                seen++;
        }
        if (seen < writes)
            Assert.Fail("The writer stopped before it was killed: " + writer.StandardError.ReadToEnd());
        writer.Kill(entireProcessTree: true);
        // Kill does not wait. Without this the test could open the store while the dying process
        // still holds the file.
        writer.WaitForExit();
    }
}
