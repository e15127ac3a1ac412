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
                return s_store ??= PreferenceStore.Open(Path.Combine(ApplicationPaths.PersistentDataPath, FileName));
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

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
