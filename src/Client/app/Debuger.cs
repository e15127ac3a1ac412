using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vireo;

/// <summary>Assertions that log with the caller's source location and then raise.</summary>
[System.Diagnostics.StackTraceHidden]
public static class Debuger
{
    /// <summary>False, with the error "[!!!]" and the message, when <paramref name="obj"/> is absent.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool Check(object? obj, string? format = null, params object?[] args)
    {
        if (obj is not null)
            return true;
        Log.LogErrorWithStack(Log.CheckMessage(format, args), 2);
        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Assert(bool condition) => Fail(condition, null, []);

    /// <exception cref="AssertFailedException">The condition is false; the message is "Assert Failed! " and the formatted text.</exception>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Assert(bool condition, string format, params object?[] args) => Fail(condition, format, args);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Fail(bool condition, string? format, object?[] args)
    {
        if (condition)
            return;
        var message = "Assert Failed! ";
        if (!string.IsNullOrEmpty(format))
            message += args.Length > 0 ? string.Format(CultureInfo.InvariantCulture, format, args) : format;
        // Frames from the logger: itself, Fail, Assert, then the caller of Assert.
        Log.LogErrorWithStack(message, 3);
        throw new AssertFailedException(message);
    }
}
