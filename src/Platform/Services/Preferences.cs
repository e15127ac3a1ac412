namespace Platform.Services;

/// <summary>
/// The program's preferences: one <see cref="PreferenceStore"/> in the file <see cref="FileName"/>
/// of the writable-data folder, opened on first use. After <see cref="Close"/> the next call opens
/// the store again, in the writable-data folder of that moment.
/// Threads: every member may be called from any thread.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.db";

    private static readonly Lock s_lock = new();
    private static PreferenceStore? s_store;

    /// <summary>The open store, opened first if needed.</summary>
    public static PreferenceStore Store
    {
        get
        {
            lock (s_lock)
                return OpenStore();
        }
    }

    // Each call holds the lock for its whole length, so a Close on another thread waits for it
    // instead of disposing the store under it.
    public static bool HasKey(string key)
    {
        lock (s_lock)
            return OpenStore().HasKey(key);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (s_lock)
            return OpenStore().GetInt(key, defaultValue);
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (s_lock)
            return OpenStore().GetFloat(key, defaultValue);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (s_lock)
            return OpenStore().GetString(key, defaultValue);
    }

    public static void SetInt(string key, int value)
    {
        lock (s_lock)
            OpenStore().SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        lock (s_lock)
            OpenStore().SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        lock (s_lock)
            OpenStore().SetString(key, value);
    }

    public static void DeleteKey(string key)
    {
        lock (s_lock)
            OpenStore().DeleteKey(key);
    }

    public static void DeleteAll()
    {
        lock (s_lock)
            OpenStore().DeleteAll();
    }

    public static void Save()
    {
        lock (s_lock)
            OpenStore().Save();
    }

    private static PreferenceStore OpenStore() =>
        s_store ??= PreferenceStore.Open(Path.Combine(ApplicationPaths.PersistentDataPath, FileName));

    /// <summary>Saves and closes the store (the host calls it at quit; tests to reopen the file).</summary>
    public static void Close()
    {
        lock (s_lock)
        {
            if (s_store is null)
                return;
            try
            {
                s_store.Save();
            }
            finally
            {
                s_store.Dispose();
                s_store = null;
            }
        }
    }
}
