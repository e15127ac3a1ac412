using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Routines;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Counts named player actions and runs listeners, one after another, when a count changes. Counts are kept in
/// memory and reach the store (key "ActionRecords", enciphered by <see cref="Prefs"/>) at most every 500 frames.
/// The one instance lives on "__ActionRecorder__", made on first use and kept across scene changes.
/// <para>Main thread only: Update saves; listener runs are host routines on this component.</para>
/// </summary>
public sealed class VActionRecords : VBehaviour
{
    public const string PREFS_KEY = "ActionRecords";
    public const string OBJECT_NAME = "__ActionRecorder__";
    public const int SAVE_INTERVAL_FRAMES = 500;

    /// <summary>The shipped 64-bit key of <see cref="Prefs"/>, used when the configuration names none.</summary>
    public const long DEFAULT_PREFS_KEY = 0x4D3C2B1A98765432;

    /// <summary>Section and key of the configuration value that replaces <see cref="DEFAULT_PREFS_KEY"/> (decimal, or hexadecimal after "0x").</summary>
    public const string PREFS_KEY_SECTION = "Vireo";
    public const string PREFS_KEY_CONFIG = "ActionRecordsKey";

    private const string INSTANCE_ERROR = "[错误埋点]Error Instance Action Recods!  请查看堆栈, 尽快修复！！！";
    private const char ENTRY_SEPARATOR = '|';
    private const char COUNT_SEPARATOR = ':';

    private static VActionRecords? s_instance;
    private static VPrefs? s_prefs;

    private bool _isDirty;
    private readonly Dictionary<string, int> _records = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<GenRoutineDelegate>> _actionRecordCoroutine = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<WaitCallbackDelegate>> _actionRecordWaitCallback = new(StringComparer.Ordinal);

    /// <summary>The preference wrapper of the stored counts, keyed by the configured (or shipped) 64-bit key.</summary>
    public static VPrefs Prefs => s_prefs ??= new VPrefs(ReadPrefsKey());

    /// <summary>The record key: the type's name, or "{name}-{subType}" when a sub-type is given.</summary>
    public static string GetKey(Enum type, string? subType)
    {
        ArgumentNullException.ThrowIfNull(type);
        return string.IsNullOrEmpty(subType)
            ? type.ToString()
            : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", type, subType);
    }

    /// <summary>Runs the key's listeners with <paramref name="extraArg"/> as the count; nothing while quitting.</summary>
    public static Routine? Event(Enum type, string? subType, int extraArg = -1)
    {
        if (IsApplicationQuited)
            return null;
        return Instance?.RunListeners(type, subType, extraArg);
    }

    /// <summary>With −1 the key of the type alone; otherwise the count as decimal text is the sub-type.</summary>
    public static Routine? Event(Enum type, int extraArg = -1) =>
        extraArg == -1
            ? Event(type, null, -1)
            : Event(type, extraArg.ToString(CultureInfo.InvariantCulture), extraArg);

    public static Routine? AddCount(Enum type, string? subType, int addCount)
    {
        var records = Instance;
        if (records is null)
            return null;
        var key = GetKey(type, subType);
        records._records.TryGetValue(key, out var count);
        count += addCount;
        records._records[key] = count;
        records._isDirty = true;
        return records.RunListeners(type, subType, count);
    }

    public static Routine? AddCount(Enum type, int addCount) => AddCount(type, null, addCount);

    public static Routine? Mark(Enum type, string? subType = null) => AddCount(type, subType, 1);

    public static int GetCount(Enum type, string? subType = null)
    {
        var records = Instance;
        return records is not null && records._records.TryGetValue(GetKey(type, subType), out var count) ? count : 0;
    }

    public static int GetDelegateCount(Enum type, string? subType = null)
    {
        var records = Instance;
        if (records is null)
            return 0;
        var key = GetKey(type, subType);
        var total = 0;
        if (records._actionRecordCoroutine.TryGetValue(key, out var routines))
            total += routines.Count;
        if (records._actionRecordWaitCallback.TryGetValue(key, out var callbacks))
            total += callbacks.Count;
        return total;
    }

    public static void AddListener(Enum type, GenRoutineDelegate? listener) => AddListener(type, null, listener);

    public static void AddListener(Enum type, string? subType, GenRoutineDelegate? listener)
    {
        if (listener is null)
        {
            Log.Error("[AddListener]emGentor Cannnot null!");
            return;
        }
        Instance?.SetFor(Instance._actionRecordCoroutine, GetKey(type, subType)).Add(listener);
    }

    public static void AddListener(Enum type, WaitCallbackDelegate? listener) => AddListener(type, null, listener);

    public static void AddListener(Enum type, string? subType, WaitCallbackDelegate? listener)
    {
        if (listener is null)
        {
            Log.Error("[AddListener]waitCallback Cannnot null!");
            return;
        }
        Instance?.SetFor(Instance._actionRecordWaitCallback, GetKey(type, subType)).Add(listener);
    }

    public static void UnBind(Enum type, string? subType, GenRoutineDelegate listener) =>
        Instance?.SetFor(Instance._actionRecordCoroutine, GetKey(type, subType)).Remove(listener);

    public static void UnBind(Enum type, string? subType, WaitCallbackDelegate listener) =>
        Instance?.SetFor(Instance._actionRecordWaitCallback, GetKey(type, subType)).Remove(listener);

    /// <summary>
    /// Calls <paramref name="func"/> at once with a <c>next</c> callback and waits, a frame at a time, until
    /// <c>next</c> has been called. Runs on the host component, or on the records when there is no host.
    /// </summary>
    public static Routine? WaitCallback(Enum type, string? subType, int count, WaitCallbackDelegate func)
    {
        ArgumentNullException.ThrowIfNull(func);
        Behaviour? runner = AppEngine.EngineInstance is { IsDestroyed: false } engine ? engine : Instance;
        return runner?.StartRoutine(WaitForNext(type, subType, count, func));
    }

    /// <summary>Deletes the stored counts; the counts in memory stay.</summary>
    public static void Reset() => Prefs.SetKey(PREFS_KEY, null, true);

    protected override void Update()
    {
        if (_isDirty && Time.frameCount % SAVE_INTERVAL_FRAMES == 0)
            Save();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
        base.OnDestroy();
    }

    private static VActionRecords? Instance
    {
        get
        {
            if (s_instance is { IsDestroyed: false })
                return s_instance;
            if (IsApplicationQuited || !Application.IsPlaying)
            {
                Log.Error(INSTANCE_ERROR);
                return null;
            }
            var host = new SceneObject(OBJECT_NAME);
            DontDestroyOnLoad(host);
            s_instance = host.AddComponent<VActionRecords>();
            s_instance.Load();
            return s_instance;
        }
    }

    private void Load()
    {
        _records.Clear();
        var stored = Prefs.GetKey(PREFS_KEY, true);
        if (stored is null)
            return;
        foreach (var entry in stored.Split(ENTRY_SEPARATOR, StringSplitOptions.RemoveEmptyEntries))
        {
            // The count follows the last colon, so a sub-type holding a colon still reads back.
            var at = entry.LastIndexOf(COUNT_SEPARATOR);
            if (at > 0 && int.TryParse(entry.AsSpan(at + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count))
                _records[entry[..at]] = count;
            else
                Log.Warning("A stored action record could not be read and was skipped: {0}", entry);
        }
    }

    private void Save()
    {
        var text = new StringBuilder();
        foreach (var (key, count) in _records)
        {
            if (text.Length > 0)
                text.Append(ENTRY_SEPARATOR);
            text.Append(key).Append(COUNT_SEPARATOR).Append(count.ToString(CultureInfo.InvariantCulture));
        }
        Prefs.SetKey(PREFS_KEY, text.ToString(), true);
        _isDirty = false;
    }

    private HashSet<TListener> SetFor<TListener>(Dictionary<string, HashSet<TListener>> sets, string key)
    {
        if (!sets.TryGetValue(key, out var set))
            sets[key] = set = [];
        return set;
    }

    private Routine RunListeners(Enum type, string? subType, int count) =>
        StartRoutine(RunListenersBody(type, subType, count));

    // Each listener runs after the previous one has finished; changes to the sets do not affect a run in progress.
    private IEnumerator RunListenersBody(Enum type, string? subType, int count)
    {
        var key = GetKey(type, subType);
        if (_actionRecordCoroutine.TryGetValue(key, out var routines) && routines.Count > 0)
        {
            foreach (var listener in routines.ToArray())
            {
                var routine = listener(type, subType, count);
                if (routine is not null)
                    yield return StartRoutine(routine);
            }
        }
        if (_actionRecordWaitCallback.TryGetValue(key, out var callbacks) && callbacks.Count > 0)
        {
            foreach (var listener in callbacks.ToArray())
            {
                var waiting = WaitCallback(type, subType, count, listener);
                if (waiting is not null)
                    yield return waiting;
            }
        }
    }

    private static IEnumerator WaitForNext(Enum type, string? subType, int count, WaitCallbackDelegate func)
    {
        var called = false;
        func(type, subType, count, () => called = true);
        while (!called)
            yield return null;
    }

    private static long ReadPrefsKey()
    {
        var text = AppEngine.GetConfig(PREFS_KEY_SECTION, PREFS_KEY_CONFIG, false)?.Trim();
        if (string.IsNullOrEmpty(text))
            return DEFAULT_PREFS_KEY;
        var parsed = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
            ? long.TryParse(text.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var key)
            : long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out key);
        if (parsed)
            return key;
        Log.Error("The configuration value {0} of section {1} is not a 64-bit integer: \"{2}\"; the shipped key is used.",
            PREFS_KEY_CONFIG, PREFS_KEY_SECTION, text);
        return DEFAULT_PREFS_KEY;
    }

    /// <summary>Forgets the instance and the key, for a test that starts another run in the same process.</summary>
    internal static void ResetForTests()
    {
        s_instance = null;
        s_prefs = null;
    }
}
