using System.Collections;
using System.Globalization;
using System.Reflection;
using Platform.Lua;

namespace Verso;

/// <summary>Inspection of native objects for a debugger written in Lua. Main thread.</summary>
[LuaExport]
public static class LuaDebugTool
{
    private static readonly HashSet<Type> s_valueTypes =
    [
        typeof(bool), typeof(sbyte), typeof(byte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(char), typeof(float), typeof(double), typeof(decimal), typeof(string),
    ];

    /// <summary>The elements of an array or counted collection, or else the public properties then fields of <paramref name="obj"/>.</summary>
    public static List<LuaValueInfo> getUserDataInfo(object? obj)
    {
        var list = new List<LuaValueInfo>();
        if (obj is null)
            return list;
        if (obj is Array array)
        {
            for (var i = 0; i < array.Length; i++)
                list.Add(Describe("[" + i + "]", array.GetValue(i)));
            return list;
        }
        var type = obj.GetType();
        if (type.IsGenericType && obj is IEnumerable && type.GetProperty("Count") is { } count && count.PropertyType == typeof(int)
            && type.GetProperty("Item", [typeof(int)]) is { } item)
        {
            var n = (int)count.GetValue(obj)!;
            for (var i = 0; i < n; i++)
                list.Add(Describe("[" + i + "]", item.GetValue(obj, [i])));
            return list;
        }
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        foreach (var property in type.GetProperties(flags).OrderBy(p => p.MetadataToken))
        {
            if (property.GetIndexParameters().Length > 0 || !property.CanRead)
                continue;
            list.Add(Describe(property.Name, Read(() => property.GetValue(property.GetMethod!.IsStatic ? null : obj))));
        }
        foreach (var field in type.GetFields(flags).OrderBy(f => f.MetadataToken))
            list.Add(Describe(field.Name, field.GetValue(field.IsStatic ? null : obj)));
        return list;
    }

    /// <summary>True for bool, the 8- to 64-bit integers, char, float, double, decimal and string.</summary>
    public static bool checkIsValue(Type? type) => type is not null && s_valueTypes.Contains(type);

    private static LuaValueInfo Describe(string name, object? value) =>
        value is null
            ? new LuaValueInfo(name, " ", "Null", false)
            : new LuaValueInfo(name, value.GetType().Name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "", checkIsValue(value.GetType()));

    // A property getter that throws shows its error instead of ending the inspection.
    private static object? Read(Func<object?> getter)
    {
        try
        {
            return getter();
        }
        catch (TargetInvocationException e)
        {
            return "<" + (e.InnerException ?? e).Message + ">";
        }
    }
}
