/*
 * Reads a JSON value as the type of the member it names and, when there is a target, stores it
 * there. SetFields goes through an object's properties, Convert ties a failed reading to its
 * field, and ConvertValue chooses the reading by type. Lists go through Items back into
 * ConvertValue, and records go back into SetFields, so values nest freely. With a null target the
 * same conversions run and only the final store is left out, which is how a document is checked
 * without building it. Errors take their object path from _path, so the caller sets that first.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Content;

/// <summary>Field values: each JSON value read as the field's type, lists and [Serializable] records included.</summary>
public sealed partial class TemplateBuilder
{
    /// <summary>
    /// Each nesting level extends label, so a problem deep in a record is reported as, say,
    /// "Type.items[2].size". A null target means check only.
    /// </summary>
    private void SetFields(JsonElement values, Type type, object? target, string label)
    {
        foreach (var p in values.EnumerateObject())
        {
            var field = label + "." + p.Name;
            var member = TemplateFields.Find(type, p.Name)
                ?? throw Error(field, $"'{type.FullName}' has no field '{p.Name}' that content can set (public, marked [TemplateField], or a public property; settable: {string.Join(", ", TemplateFields.Names(type).DefaultIfEmpty("none"))})");
            var value = Convert(p.Value, member.Type, field);
            // Runs before the target test, so checking a document reports a refused value too.
            if (member.Check?.Invoke(value) is { } problem)
                throw Error(field, $"the value was refused: {problem}");
            if (target is null)
                continue;
            // A sprite named by atlas is stored by the callback rather than here. The target may
            // have been destroyed by the time it runs, hence the test inside.
            if (value is LateAtlasSprite late)
            {
                SpriteAtlasManager.BindSprite(late.Atlas, late.Name, sprite =>
                {
                    if (target is not EngineObject { IsDestroyed: true })
                        member.Set(target, sprite);
                });
                continue;
            }
            // A property setter called through reflection has its exception wrapped. Argument and
            // state errors count as a refusal of the content and keep only the first line of their
            // message; others pass through unchanged.
            try
            {
                member.Set(target, value);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is ArgumentException or InvalidOperationException)
            {
                throw Error(field, $"the value was refused: {ex.InnerException.Message.Split(Environment.NewLine)[0]}", ex);
            }
        }
    }

    /// <summary>
    /// The value readers throw FormatException without knowing where they are; this adds the file,
    /// object path and field.
    /// </summary>
    private object? Convert(JsonElement v, Type t, string field)
    {
        try
        {
            return ConvertValue(v, t, field);
        }
        catch (FormatException ex)
        {
            throw Error(field, ex.Message, ex);
        }
    }

    private object? ConvertValue(JsonElement v, Type t, string field)
    {
        var nullable = Nullable.GetUnderlyingType(t);
        // Has to precede the null test below: int? is itself a value type, so its null would be
        // refused there. Anything but null is read as the underlying type.
        if (nullable is not null)
            return v.ValueKind == JsonValueKind.Null ? null : ConvertValue(v, nullable, field);
        if (v.ValueKind == JsonValueKind.Null)
        {
            if (t.IsValueType)
                throw Error(field, $"null cannot be a {t.Name}");
            return null;
        }
        if (t == typeof(string))
            return v.ValueKind == JsonValueKind.String ? v.GetString() : throw Expected("a text", v);
        if (t == typeof(bool))
            return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw Expected("a boolean", v);
        if (t.IsEnum)
            return JsonValues.Enum(v, t);
        // bool is primitive as well, so it must be handled earlier; decimal is not, so it is named
        // here.
        if (t.IsPrimitive || t == typeof(decimal))
            return Number(v, t);
        if (t == typeof(Vector2)) return JsonValues.Vector2(v);
        if (t == typeof(Vector3)) return JsonValues.Vector3(v);
        if (t == typeof(Vector4)) return JsonValues.Vector4(v);
        if (t == typeof(Quaternion)) return JsonValues.Rotation(v);
        if (t == typeof(Color)) return JsonValues.Color(v);
        if (t == typeof(Color32)) return JsonValues.Color32(v);
        if (t == typeof(Rect)) return JsonValues.Rect(v);
        if (t == typeof(Keyframe)) return JsonValues.Keyframe(v);
        if (t == typeof(AnimationCurve)) return JsonValues.Curve(v);
        if (t == typeof(Gradient)) return JsonValues.Gradient(v);
        // An interface names what a component does: the field takes a component of the tree that implements it.
        if (typeof(EngineObject).IsAssignableFrom(t) || t.IsInterface)
            return Reference(v, t, field);
        if (t.IsArray && t.GetArrayRank() == 1)
        {
            // Items are converted first because the array needs its length when it is created.
            var items = Items(v, t.GetElementType()!, field);
            var array = Array.CreateInstance(t.GetElementType()!, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        // List<T> carries [Serializable] itself, so this branch must stay ahead of the record
        // branch.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var item in Items(v, t.GetGenericArguments()[0], field))
                list.Add(item);
            return list;
        }
        if (t.IsDefined(typeof(SerializableAttribute), false) && !t.IsAbstract && !typeof(Delegate).IsAssignableFrom(t))
        {
            if (v.ValueKind != JsonValueKind.Object)
                throw Expected($"an object of {t.Name} fields", v);
            // Without a public parameterless constructor the object is made with no constructor or
            // field initializer run, so fields the content leaves out stay zero or null.
            var record = t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null
                ? Activator.CreateInstance(t)!
                : RuntimeHelpers.GetUninitializedObject(t);
            // The record is a real target even when the document is only being checked, so its
            // members are set and its own check runs then too.
            SetFields(v, t, record, field);
            // Asked after the fields are set, so a rule may compare several of them.
            if (record is ITemplateChecked checkedRecord && checkedRecord.TemplateProblem() is { } problem)
                throw Error(field, problem);
            return record;
        }
        throw Error(field, $"fields of type '{t.FullName}' cannot be set from content");
    }

    private List<object?> Items(JsonElement v, Type element, string field)
    {
        if (v.ValueKind != JsonValueKind.Array)
            throw Expected($"a list of {element.Name}", v);
        var items = new List<object?>();
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            var itemField = $"{field}[{i++}]";
            var value = ConvertValue(item, element, itemField);
            // Only SetFields can bind such a sprite, since it has the member to store into; a list
            // item has none.
            if (value is LateAtlasSprite)
                throw Error(itemField, "a sprite named by atlas fills a field of its own, not an item of a list");
            items.Add(value);
        }
        return items;
    }

    /// <summary>
    /// Static, so it has no path to report: it throws FormatException and leaves the location to
    /// Convert.
    /// </summary>
    private static object Number(JsonElement v, Type t)
    {
        if (v.ValueKind != JsonValueKind.Number)
            throw Expected($"a number ({t.Name})", v);
        if (t == typeof(float)) return (float)v.GetDouble();
        if (t == typeof(double)) return v.GetDouble();
        // Read directly rather than through double, which would round a value such as 0.1.
        if (t == typeof(decimal)) return v.GetDecimal();
        // Fails for fractions such as 1.5 and for values outside long; of the latter, only a ulong
        // target gets a second try.
        if (!v.TryGetInt64(out var whole))
        {
            if (t == typeof(ulong) && v.TryGetUInt64(out var big))
                return big;
            throw new FormatException($"expected a whole number ({t.Name}), got {v.GetRawText()}");
        }
        try
        {
            // Range checked: 300 for a byte or -1 for a uint overflows and is reported as not
            // fitting. The full name is needed because this class has its own Convert.
            return System.Convert.ChangeType(whole, t, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (OverflowException ex)
        {
            throw new FormatException($"{whole} does not fit a {t.Name}", ex);
        }
    }
}
