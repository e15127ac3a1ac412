/*
 * Holds the static side of one Java class as tables of delegates and values, so that calls made by
 * name can be answered in process. The public methods fill the tables and return the same
 * instance, which lets a registration be written as one chain. The internal ones look a name up,
 * pack the arguments into a JavaCall and run the delegate on the calling thread. A name that was
 * not set up ends in a JavaBridgeException, and results go back as the delegate gave them, without
 * conversion.
 */
using System.Collections.Concurrent;

namespace Platform.Services;

/// <summary>
/// A desktop stand-in for one Java class: the static methods and fields it answers by name and,
/// if it can be constructed, the constructor that makes its object stand-ins. Registered with
/// <see cref="JavaStandIns.Register"/> and reached through <see cref="AndroidJavaClass"/> and
/// <see cref="AndroidJavaObject"/>. Thread-safe.
/// </summary>
public sealed class JavaClassStandIn
{
    private readonly ConcurrentDictionary<string, Func<JavaCall, object?>> _methods = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, object?> _fields = new(StringComparer.Ordinal);
    private Func<JavaCall, JavaObjectStandIn>? _constructor;

    public JavaClassStandIn(string className)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(className);
        ClassName = className;
    }

    public string ClassName { get; }

    /// <summary>
    /// A name holds one body and a second registration replaces the first, so a body that serves
    /// Java overloads must tell them apart by the call's arguments.
    /// </summary>
    public JavaClassStandIn StaticMethod(string name, Func<JavaCall, object?> body)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(body);
        _methods[name] = body;
        return this;
    }

    public JavaClassStandIn StaticMethod(string name, Action<JavaCall> body)
    {
        // Checked here because the wrapping lambda below is never null and would hide a missing
        // body until the first call.
        ArgumentNullException.ThrowIfNull(body);
        return StaticMethod(name, call =>
        {
            body(call);
            return null;
        });
    }

    /// <summary>
    /// A null value still declares the field, and SetField accepts only declared names.
    /// </summary>
    public JavaClassStandIn StaticField(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        _fields[name] = value;
        return this;
    }

    /// <summary>What <c>new AndroidJavaObject(className, args)</c> makes.</summary>
    public JavaClassStandIn Constructor(Func<JavaCall, JavaObjectStandIn> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        _constructor = body;
        return this;
    }

    internal object? Invoke(string method, object?[] arguments)
    {
        if (!_methods.TryGetValue(method, out var body))
            throw new JavaBridgeException($"The Java class stand-in '{ClassName}' has no static method '{method}'.");
        return body(new JavaCall(ClassName, method, arguments));
    }

    internal JavaObjectStandIn Construct(object?[] arguments)
    {
        var constructor = _constructor
            ?? throw new JavaBridgeException($"The Java class stand-in '{ClassName}' has no constructor.");
        return constructor(new JavaCall(ClassName, "<init>", arguments))
            ?? throw new JavaBridgeException($"The constructor of the Java class stand-in '{ClassName}' returned no object.");
    }

    internal object? GetField(string field) =>
        _fields.TryGetValue(field, out var value)
            ? value
            : throw new JavaBridgeException($"The Java class stand-in '{ClassName}' has no static field '{field}'.");

    internal void SetField(string field, object? value)
    {
        // Entries are never removed, so a field found here still exists at the write.
        if (!_fields.ContainsKey(field))
            throw new JavaBridgeException($"The Java class stand-in '{ClassName}' has no static field '{field}'.");
        _fields[field] = value;
    }
}
