using System.Collections.Concurrent;
using System.Reflection;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Finds component types by full name across the loaded assemblies (and, on a miss, the assemblies they reference
/// and those shipped beside the program), so templates can name types of any project that is part of the program. Safe on any thread.
/// </summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type?> s_cache = new(StringComparer.Ordinal);
    private static readonly Lock s_loadLock = new();

    /// <summary>The type of that full name, or null.</summary>
    public static Type? Find(string fullName)
    {
        ArgumentNullException.ThrowIfNull(fullName);
        if (s_cache.TryGetValue(fullName, out var cached) && cached is not null)
            return cached;
        var found = Search(fullName);
        if (found is null)
        {
            LoadReferencedAssemblies();
            found = Search(fullName);
        }
        s_cache[fullName] = found;
        return found;
    }

    private static Type? Search(string fullName)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
                continue;
            var type = assembly.GetType(fullName, throwOnError: false);
            if (type is not null)
                return type;
        }
        return null;
    }

    private static void LoadReferencedAssemblies()
    {
        lock (s_loadLock)
        {
            var seen = new HashSet<string>(AppDomain.CurrentDomain.GetAssemblies().Select(a => a.FullName ?? ""), StringComparer.Ordinal);
            var queue = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic));
            while (queue.Count > 0)
            {
                foreach (var reference in queue.Dequeue().GetReferencedAssemblies())
                {
                    if (!seen.Add(reference.FullName))
                        continue;
                    try
                    {
                        queue.Enqueue(Assembly.Load(reference));
                    }
                    catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
                    {
                        // Not every reference is needed to run; skip those not shipped.
                    }
                }
            }
            // A project referenced only for its components leaves no reference in the metadata; its assembly
            // still ships beside the program.
            foreach (var path in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
            {
                try
                {
                    var name = AssemblyName.GetAssemblyName(path);
                    if (seen.Add(name.FullName))
                        Assembly.Load(name);
                }
                catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // Native libraries and assemblies that do not load here hold no components.
                }
            }
        }
    }

    /// <summary>A message saying why <paramref name="type"/> cannot be put on an object from content, or null.</summary>
    public static string? WhyNotAddable(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            return $"'{type.FullName}' is not a component";
        if (type.IsAbstract || type.IsGenericTypeDefinition)
            return $"'{type.FullName}' is abstract";
        if (typeof(Transform).IsAssignableFrom(type))
            return "transforms are set with \"transform\" and \"rect\", not as components";
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            return $"'{type.FullName}' has no constructor without arguments";
        return null;
    }
}
