namespace Ext;

/// <summary>
/// A script function handed to the native side as a callback, called on the main thread with
/// positional arguments (their count varies by event, for example ("open") or ("msg", bytes)).
/// </summary>
public interface IScriptCallback
{
    void Call(params object?[] args);
}
