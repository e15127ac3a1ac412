using System.Collections;
using Platform.Lua;
using Platform.Routines;

namespace Vireo;

/// <summary>
/// The routine bodies of delayed Lua calls. Each owns its function handle and releases it when the routine ends,
/// whether it ran, was stopped or its object went away.
/// </summary>
internal static class DelayRoutines
{
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    public static IEnumerator AfterSeconds(float seconds, LuaFunction callback)
    {
        try
        {
            yield return new WaitForSeconds(seconds);
            LuaCallbacks.CallNoArgs(callback);
        }
        finally
        {
            callback.Dispose();
        }
    }

    public static IEnumerator AtEndOfFrame(LuaFunction callback)
    {
        try
        {
            yield return EndOfFrame;
            LuaCallbacks.CallNoArgs(callback);
        }
        finally
        {
            callback.Dispose();
        }
    }
}
