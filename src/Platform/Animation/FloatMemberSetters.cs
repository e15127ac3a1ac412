using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>Compiled setters for the float fields and properties of component types that clips animate, made once per member.</summary>
internal static class FloatMemberSetters
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, float>?> s_setters = new();

    /// <summary>The setter of the public float field or writable property <paramref name="name"/>, or null.</summary>
    public static Action<Component, float>? Find(Type type, string name) => s_setters.GetOrAdd((type, name), static key =>
    {
        var (type, name) = key;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.FlattenHierarchy;
        var target = Expression.Parameter(typeof(Component), "target");
        var value = Expression.Parameter(typeof(float), "value");
        Expression? member = null;
        if (type.GetField(name, flags) is { FieldType: var ft } field && ft == typeof(float) && !field.IsInitOnly)
            member = Expression.Field(Expression.Convert(target, type), field);
        else if (type.GetProperty(name, flags) is { PropertyType: var pt, CanWrite: true } property && pt == typeof(float) && property.GetSetMethod() is not null)
            member = Expression.Property(Expression.Convert(target, type), property);
        return member is null
            ? null
            : Expression.Lambda<Action<Component, float>>(Expression.Assign(member, value), target, value).Compile();
    });
}
