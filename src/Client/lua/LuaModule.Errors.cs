using Ext;
using Platform.Lua;
using Vireo;

namespace Verso;

public sealed partial class LuaModule
{
    public const string EXCEPTION_HANDLER = "OnLuaException";

    private bool _inExceptionHandler;

    /// <summary>Hands <paramref name="text"/> to the scripts' global "OnLuaException", if they define one.</summary>
    public void ShowLuaException(string? text)
    {
        if (text is null)
            return;
        // An error raised by the handler itself comes back here through the error hook: it is logged, not handled again.
        if (_inExceptionHandler)
            return;
        if (_luaEnv.Globals.RawGet(EXCEPTION_HANDLER) is not LuaFunction handler)
            return;
        _inExceptionHandler = true;
        try
        {
            handler.Call(text);
        }
        catch (Exception e)
        {
            Log.Error("The Lua error handler OnLuaException failed: {0} (while handling: {1})", e.Message, text);
        }
        finally
        {
            _inExceptionHandler = false;
            handler.Dispose();
        }
    }

    // The bridge raises the error to the native caller after this returns.
    private void OnLuaError(object? sender, LuaErrorEventArgs e)
    {
        var text = string.IsNullOrEmpty(e.Message) ? "Unknown Lua Error" : e.Message;
        if (e.IsNativeException)
        {
            if (e.LuaStackTrace is { } traceback)
                ScriptError.KeepTraceback(e.Exception, traceback);
            ShowLuaException(text);
            FirebaseInit.LogException(e.Exception);
        }
        else
        {
            FirebaseInit.CrashlyticsLog(text);
            ShowLuaException(text);
        }
    }
}
