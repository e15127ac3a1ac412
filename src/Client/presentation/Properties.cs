using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Named numbers and texts set in the scene, handed to scripts by key. Awake builds the lookups from
/// <see cref="floats"/> and <see cref="strings"/> in array order, once: arrays assigned later are not looked up. A key
/// that stands twice in one array is logged and keeps its last value; a key that is not stored is an error to the
/// caller. Main thread.
/// </summary>
[LuaExport]
public sealed class Properties : Behaviour
{
    public FloatProperty[] floats = [];
    public StringProperty[] strings = [];
    [NonSerialized] private readonly Dictionary<string, float> _dictionaryFloats = new(StringComparer.Ordinal);
    [NonSerialized] private readonly Dictionary<string, string> _dictionaryStrings = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        foreach (var p in floats ?? [])
            Add(_dictionaryFloats, p?.key, p is null ? 0f : p.value, nameof(floats));
        foreach (var p in strings ?? [])
            Add(_dictionaryStrings, p?.key, p?.value ?? "", nameof(strings));
    }

    /// <summary>The number stored under <paramref name="key"/>.</summary>
    public float getFloat(string key) =>
        key is not null && _dictionaryFloats.TryGetValue(key, out var v) ? v : throw Missing(key, nameof(floats));

    /// <summary>The text stored under <paramref name="key"/>.</summary>
    public string getString(string key) =>
        key is not null && _dictionaryStrings.TryGetValue(key, out var v) ? v : throw Missing(key, nameof(strings));

    private void Add<T>(Dictionary<string, T> into, string? key, T value, string array)
    {
        if (key is null)
        {
            Log.Warning("Properties on '{0}': an entry of {1} has no key; it is left out.", Name, array);
            return;
        }
        if (!into.TryAdd(key, value))
        {
            Log.Warning("Properties on '{0}': the key '{1}' stands twice in {2}; the last value is kept.", Name, key, array);
            into[key] = value;
        }
    }

    private KeyNotFoundException Missing(string? key, string array) =>
        new($"Properties on '{Name}': no value is stored under the key '{key}' in {array}.");
}
