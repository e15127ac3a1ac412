using System.Globalization;

namespace Platform.Services;

/// <summary>Conversions of values crossing the Java bridge, with errors that say which value was wrong.</summary>
internal static class JavaValues
{
    /// <summary>
    /// The description is a delegate so that its text is built only on failure.
    /// </summary>
    public static object? Convert(object? value, Type target, Func<string> describe)
    {
        if (value is null)
        {
            if (!target.IsValueType || Nullable.GetUnderlyingType(target) is not null)
                return null;
            throw new JavaBridgeException($"The {describe()} is null, but a {target.Name} is expected.");
        }
        if (target.IsInstanceOfType(value))
            return value;

        // ChangeType cannot target a nullable type, so a long 5 for an int? is converted to int.
        var underlying = Nullable.GetUnderlyingType(target) ?? target;
        if (typeof(AndroidJavaObject).IsAssignableFrom(underlying) && value is JavaObjectStandIn standIn)
            return new AndroidJavaObject(standIn);
        if (underlying == typeof(JavaObjectStandIn) && value is AndroidJavaObject carrier)
        {
            return carrier.Instance
                ?? throw new JavaBridgeException($"The {describe()} is the class handle '{carrier.GetClassName()}', not an object.");
        }
        if (IsNumber(underlying) && IsNumber(value.GetType()))
        {
            try
            {
                // Fractions round, with halves going to the even number: 2.5 becomes the int 2. A
                // 300 meant for a byte overflows.
                return System.Convert.ChangeType(value, underlying, CultureInfo.InvariantCulture);
            }
            catch (OverflowException)
            {
                throw new JavaBridgeException($"The {describe()} is {value}, which does not fit a {underlying.Name}.");
            }
        }
        throw new JavaBridgeException($"The {describe()} is a {value.GetType().Name}, but a {target.Name} is expected.");
    }

    /// <summary>
    /// Types not listed, such as bool and decimal, convert only by an exact match.
    /// </summary>
    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(sbyte) || type == typeof(byte)
        || type == typeof(float) || type == typeof(double) || type == typeof(char);
}
