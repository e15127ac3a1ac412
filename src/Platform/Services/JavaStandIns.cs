using System.Collections.Concurrent;

namespace Platform.Services;

/// <summary>
/// The registry of Java class stand-ins, by Java class name. The game registers its stand-ins at
/// start-up (the Android helper, the store and SDK plug-ins); the Android code paths then run
/// unchanged on the desktop. Thread-safe.
/// </summary>
public static class JavaStandIns
{
    private static readonly ConcurrentDictionary<string, JavaClassStandIn> s_classes = new(StringComparer.Ordinal);

    /// <summary>Registers a class stand-in; dispose the result to remove it again.</summary>
    /// <exception cref="InvalidOperationException">A stand-in of that class name is already registered.</exception>
    public static IDisposable Register(JavaClassStandIn standIn)
    {
        ArgumentNullException.ThrowIfNull(standIn);
        if (!s_classes.TryAdd(standIn.ClassName, standIn))
            throw new InvalidOperationException($"A stand-in for the Java class '{standIn.ClassName}' is already registered.");
        return new ScopeRestore(() => s_classes.TryRemove(new KeyValuePair<string, JavaClassStandIn>(standIn.ClassName, standIn)));
    }

    public static bool IsRegistered(string className) => s_classes.ContainsKey(className);

    internal static JavaClassStandIn Find(string className) =>
        s_classes.TryGetValue(className, out var standIn)
            ? standIn
            : throw new JavaBridgeException($"The Java class '{className}' is not available: no stand-in is registered under that name.");
}
