/*
 * Answers by name which members of a type content may set, using reflection. `Of` builds one table
 * per type on first request and keeps it in `s_members`, from which `Find` and `Names` both read.
 * `TryAdd` keeps the first entry for a name, so the order of the walks decides which member wins.
 * `Set` does not run `Check`; whoever uses a `Member` has to call both.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// What content may set on a type: public instance fields and those marked [TemplateField] (not [NonSerialized],
/// not read-only), then public properties with a public getter and setter (the UI toolkit's style). A field wins
/// over a property of the same name. The engine's own base classes contribute nothing.
/// </summary>
internal static class TemplateFields
{
    internal sealed record Member(string Name, Type Type, Action<object, object?> Set, Func<object?, string?>? Check = null);

    private static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> s_members = new();

    public static Member? Find(Type type, string name) => Of(type).GetValueOrDefault(name);

    public static IEnumerable<string> Names(Type type) => Of(type).Keys.Order(StringComparer.Ordinal);

    private static bool IsEngineBase(Type t) =>
        t == typeof(Component) || t == typeof(Behaviour) || t == typeof(EngineObject) || t == typeof(object) || t == typeof(ValueType);

    /// <summary>
    /// If building throws, nothing is cached and the next lookup tries again. Threads racing on a
    /// new type may each build a table, but one is kept.
    /// </summary>
    private static Dictionary<string, Member> Of(Type type) => s_members.GetOrAdd(type, static t =>
    {
        var result = new Dictionary<string, Member>(StringComparer.Ordinal);
        // Runs from the derived type towards its bases, so a field redeclared in a subclass hides
        // the inherited one.
        for (var cur = t; cur is not null && !IsEngineBase(cur); cur = cur.BaseType)
        {
            // Reflection omits a base class's private fields when asked through a subclass, hence
            // `DeclaredOnly` at each level.
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
#pragma warning disable SYSLIB0050 // [NonSerialized] marks runtime-only fields here, not formatter use
                if ((f.Attributes & FieldAttributes.NotSerialized) != 0 || f.IsLiteral || f.IsInitOnly)
                    continue;
#pragma warning restore SYSLIB0050
                if (!f.IsPublic && !f.IsDefined(typeof(TemplateFieldAttribute), true))
                    continue;
                result.TryAdd(f.Name, new Member(f.Name, f.FieldType, f.SetValue, CheckOf(f)));
            }
        }
        // Starts only after the whole field walk, so even a base class's field beats a subclass's
        // property.
        for (var cur = t; cur is not null && !IsEngineBase(cur); cur = cur.BaseType)
        {
            foreach (var p in cur.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // Without an argument these return public accessors only, so a property with a
                // private setter is skipped.
                if (p.GetIndexParameters().Length > 0 || p.GetGetMethod() is null || p.GetSetMethod() is null)
                    continue;
                result.TryAdd(p.Name, new Member(p.Name, p.PropertyType, p.SetValue, CheckOf(p)));
            }
        }
        return result;
    });

    private static Func<object?, string?>? CheckOf(MemberInfo member)
    {
        if (member.GetCustomAttribute<TemplateCheckAttribute>(true) is not { } check)
            return null;
        // A missing check method fails the table for the whole type, not just this member.
        var method = member.DeclaringType!.GetMethod(check.Method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, [typeof(object)])
            ?? throw new InvalidOperationException($"{member.DeclaringType.FullName}.{member.Name}: the check method '{check.Method}(object)' is missing.");
        return method.CreateDelegate<Func<object?, string?>>();
    }
}
