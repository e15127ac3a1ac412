using Microsoft.Data.Sqlite;
using Platform.Timing;

namespace Platform.Services;

/// <summary>
/// Persistent preferences (int, float and string values by key) in one SQLite file.
/// <para>
/// Every write is its own committed transaction in write-ahead-log mode, so a crash or a killed
/// process leaves each value either as it was or as written, never half-written. Reads come from
/// memory. <see cref="Save"/> folds the log into the main file. A file that is not a database, is
/// damaged, or holds another program's table is moved aside (name plus ".corrupt-" and a time stamp),
/// an error is logged, and a fresh store is used.
/// </para>
/// <para>
/// Threads: every member may be called from any thread; calls are serialised by one lock.
/// One store per file: a second store or process on the same file would not see the first one's writes.
/// </para>
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;";

    private readonly Lock _lock = new();
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private SqliteConnection _connection;
    private bool _disposed;

    private PreferenceStore(string filePath)
    {
        FilePath = filePath;
        _connection = OpenConnectionOrStartFresh();
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating the file and its folder if needed.
    /// A damaged file is set aside (with an error in the log) and a fresh store is returned.
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened for another reason (permissions, locked, disk full).</exception>
    public static PreferenceStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        var fullPath = Path.GetFullPath(filePath);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        return new PreferenceStore(fullPath);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            return _values.ContainsKey(key);
        }
    }

    /// <summary>The int stored under the key, or <paramref name="defaultValue"/> when absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? (int)value.Integer : defaultValue;

    /// <summary>The float stored under the key, or <paramref name="defaultValue"/> when absent or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? (float)value.Real : defaultValue;

    /// <summary>The string stored under the key, or <paramref name="defaultValue"/> when absent or of another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value, $"value of preference '{key}'");
        Set(key, PreferenceValue.FromString(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            if (!_values.ContainsKey(key))
                return;
            Execute($"delete preference '{key}'", "DELETE FROM preferences WHERE key = $key;", ("$key", key));
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            Execute("delete all preferences", "DELETE FROM preferences;");
            _values.Clear();
        }
    }

    /// <summary>
    /// Writes everything committed so far into the main file. Each write is already safe against a
    /// crash of the program; this also makes it safe against a loss of power.
    /// </summary>
    public void Save()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            using var command = _connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
            Run("save preferences", () => command.ExecuteNonQuery());
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed)
                return;
            _disposed = true;
            _connection.Dispose();
        }
    }

    /// <summary>Drops SQLite's page cache, so the next statement reads the file again (tests of damage found mid-run).</summary>
    internal void DropPageCache()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            using var command = _connection.CreateCommand();
            command.CommandText = "PRAGMA shrink_memory;";
            command.ExecuteNonQuery();
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            return _values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            Execute(
                $"write preference '{key}'",
                "INSERT INTO preferences (key, kind, value) VALUES ($key, $kind, $value) " +
                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;",
                ("$key", key), ("$kind", (int)value.Kind), ("$value", value.DatabaseValue));
            _values[key] = value;
        }
    }

    /// <summary>Runs one statement in its own transaction; on a store damaged meanwhile, starts fresh with what memory holds and retries.</summary>
    private void Execute(string what, string sql, params (string Name, object Value)[] parameters)
    {
        try
        {
            ExecuteInTransaction(sql, parameters);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            _connection.Dispose();
            SetAside(e.Message);
            _connection = OpenConnection(FilePath);
            Configure(_connection);
            CreateSchema(_connection);
            RewriteAll();
            Run(what, () => ExecuteInTransaction(sql, parameters));
        }
        catch (SqliteException e)
        {
            throw new IOException($"Could not {what} in '{FilePath}': {e.Message}", e);
        }
    }

    private void ExecuteInTransaction(string sql, (string Name, object Value)[] parameters)
    {
        using var transaction = _connection.BeginTransaction();
        using var command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private void RewriteAll()
    {
        using var transaction = _connection.BeginTransaction();
        using var command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO preferences (key, kind, value) VALUES ($key, $kind, $value);";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        var kind = command.Parameters.Add("$kind", SqliteType.Integer);
        var data = command.Parameters.Add("$value", SqliteType.Blob);
        foreach (var (name, value) in _values)
        {
            key.Value = name;
            kind.Value = (int)value.Kind;
            data.Value = value.DatabaseValue;
            data.SqliteType = value.Kind switch
            {
                PreferenceKind.Int => SqliteType.Integer,
                PreferenceKind.Float => SqliteType.Real,
                _ => SqliteType.Text,
            };
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private void Run(string what, Action action)
    {
        try
        {
            action();
        }
        catch (SqliteException e)
        {
            throw new IOException($"Could not {what} in '{FilePath}': {e.Message}", e);
        }
    }

    private SqliteConnection OpenConnectionOrStartFresh()
    {
        SqliteConnection? connection = null;
        try
        {
            // Checked before anything is written, so a file that is set aside keeps the bytes it had.
            connection = OpenConnection(FilePath);
            var problem = CheckIntegrity(connection) ?? Load(connection);
            if (problem is null)
            {
                Configure(connection);
                CreateSchema(connection);
                return connection;
            }
            connection.Dispose();
            SetAside(problem);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection?.Dispose();
            SetAside(e.Message);
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            throw new IOException($"The preferences file '{FilePath}' could not be opened: {e.Message}", e);
        }

        _values.Clear();
        var fresh = OpenConnection(FilePath);
        Configure(fresh);
        CreateSchema(fresh);
        return fresh;
    }

    private static SqliteConnection OpenConnection(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose and block setting it aside.
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    private static void Configure(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // Committed transactions survive a killed process in WAL mode without a sync per write.
        command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";
        command.ExecuteNonQuery();
    }

    private static string? CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        var result = command.ExecuteScalar() as string;
        return result == "ok" ? null : $"integrity check: {result}";
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = CreateTable;
        command.ExecuteNonQuery();
    }

    /// <summary>Reads every row into memory; returns why the file is not a preferences store, or null.</summary>
    private string? Load(SqliteConnection connection)
    {
        _values.Clear();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'preferences';";
        if (Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
            return null;
        command.CommandText = "SELECT key, kind, value FROM preferences;";
        SqliteDataReader reader;
        try
        {
            reader = command.ExecuteReader();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 1)
        {
            return $"not a preferences table: {e.Message}";
        }
        using (reader)
        {
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var kind = (PreferenceKind)reader.GetInt64(1);
                var stored = reader.GetValue(2);
                PreferenceValue? value = (kind, stored) switch
                {
                    (PreferenceKind.Int, long integer) when integer is >= int.MinValue and <= int.MaxValue => PreferenceValue.FromInt((int)integer),
                    (PreferenceKind.Float, double real) => PreferenceValue.FromFloat((float)real),
                    (PreferenceKind.String, string text) => PreferenceValue.FromString(text),
                    _ => null,
                };
                if (value is { } known)
                    _values[key] = known;
                else
                    PlatformLog.Warning($"The preference '{key}' in '{FilePath}' holds an unreadable value and is ignored.");
            }
        }
        return null;
    }

    /// <summary>Moves the damaged file and its log files aside under one time-stamped name.</summary>
    private void SetAside(string reason)
    {
        SqliteConnection.ClearAllPools();
        var stamp = RealTimeClock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{stamp}-{n}";

        File.Move(FilePath, aside);
        // The log files belong to the damaged database; left in place they would be replayed into the fresh one.
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(FilePath + suffix))
                File.Move(FilePath + suffix, aside + suffix);
        }
        PlatformLog.Error($"The preferences file '{FilePath}' is damaged ({reason}); it was moved to '{aside}' and a fresh store is used.");
    }

    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
