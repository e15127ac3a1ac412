using System.Collections.Concurrent;
using System.Reflection;
using Platform.Scene;

namespace Platform.Content;

/// <summary>The fields content may set on a type: public instance fields and those marked [SerializeField], not [NonSerialized].</summary>
internal static class TemplateFields
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> s_fields = new();

    public static FieldInfo? Find(Type type, string name) => Of(type).GetValueOrDefault(name);

    public static IEnumerable<string> Names(Type type) => Of(type).Keys.Order(StringComparer.Ordinal);

    private static Dictionary<string, FieldInfo> Of(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var result = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(Behaviour) && cur != typeof(EngineObject) && cur != typeof(object) && cur != typeof(ValueType); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
#pragma warning disable SYSLIB0050 // [NonSerialized] marks runtime-only fields here, not formatter use
                if ((f.Attributes & FieldAttributes.NotSerialized) != 0 || f.IsLiteral || f.IsInitOnly)
                    continue;
#pragma warning restore SYSLIB0050
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute), true))
                    continue;
                result.TryAdd(f.Name, f);
            }
        }
        return result;
    });
}
