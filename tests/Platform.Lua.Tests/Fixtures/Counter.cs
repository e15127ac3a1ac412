/*
 * Keeps a running value that Add raises by amount times Step, recording the result in History and
 * then raising Changed with it. Reset zeroes the value and calls OnReset, but adds nothing to
 * History and does not raise Changed.
 */
namespace Platform.Lua.Tests.Fixtures;

/// <summary>Instance members: properties, fields, indexer, events, callbacks of several types.</summary>
[LuaExport]
public class Counter
{
    private readonly Dictionary<int, string> _labels = new();

    public Counter() { }

    public Counter(int start) => Value = start;

    public int Value { get; set; }

    public int Step = 1;

    public Vec2 Position { get; set; }

    public List<int> History { get; } = new();

    public Action? OnReset { get; set; }

    public event Action<int>? Changed;

    public string this[int index]
    {
        get => _labels.TryGetValue(index, out var label) ? label : "";
        set => _labels[index] = value;
    }

    public int Add(int amount)
    {
        Value += amount * Step;
        History.Add(Value);
        Changed?.Invoke(Value);
        return Value;
    }

    public void Reset()
    {
        Value = 0;
        OnReset?.Invoke();
    }

    public bool Report(ScoreCallback callback) => callback("counter", Value);

    public Counter Self() => this;

    /// <summary>
    /// One instance serves the whole process, so a callback left on it outlives the Lua environment
    /// that set it.
    /// </summary>
    public static Counter Shared { get; } = new(100);

    public static int HandlerCount(Counter c) => c.Changed?.GetInvocationList().Length ?? 0;
}
