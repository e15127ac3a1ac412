using System.Collections.Concurrent;

namespace Platform.Services;

/// <summary>
/// A desktop stand-in for one Java object: its class name and the instance methods and fields it
/// answers, by name. Methods get the call's arguments and return the Java result (null for void);
/// a returned stand-in reaches the caller as an <see cref="AndroidJavaObject"/>.
/// Thread-safe: Java calls may come from any thread.
/// </summary>
public sealed class JavaObjectStandIn
{
    private readonly ConcurrentDictionary<string, Func<JavaCall, object?>> _methods = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, object?> _fields = new(StringComparer.Ordinal);

    public JavaObjectStandIn(string className)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(className);
        ClassName = className;
    }

    public string ClassName { get; }

    public JavaObjectStandIn Method(string name, Func<JavaCall, object?> body)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(body);
        _methods[name] = body;
        return this;
    }

    public JavaObjectStandIn Method(string name, Action<JavaCall> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Method(name, call =>
        {
            body(call);
            return null;
        });
    }

    public JavaObjectStandIn Field(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        _fields[name] = value;
        return this;
    }

    /// <summary>A stand-in for a java.util.List of the items (size, get, isEmpty).</summary>
    public static JavaObjectStandIn ListOf(IEnumerable<object?> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var list = items.ToArray();
        return new JavaObjectStandIn("java.util.ArrayList")
            .Method("size", _ => list.Length)
            .Method("isEmpty", _ => list.Length == 0)
            .Method("get", call =>
            {
                var index = call.Arg<int>(0);
                return index >= 0 && index < list.Length
                    ? list[index]
                    : throw new JavaBridgeException($"java.util.ArrayList.get: index {index} is outside the list of {list.Length} item(s).");
            });
    }

    internal object? Invoke(string method, object?[] arguments)
    {
        if (!_methods.TryGetValue(method, out var body))
            throw new JavaBridgeException($"The Java object stand-in of class '{ClassName}' has no method '{method}'.");
        return body(new JavaCall(ClassName, method, arguments));
    }

    internal object? GetField(string field) =>
        _fields.TryGetValue(field, out var value)
            ? value
            : throw new JavaBridgeException($"The Java object stand-in of class '{ClassName}' has no field '{field}'.");

    internal void SetField(string field, object? value)
    {
        if (!_fields.ContainsKey(field))
            throw new JavaBridgeException($"The Java object stand-in of class '{ClassName}' has no field '{field}'.");
        _fields[field] = value;
    }
}
