using Platform.Scene;

namespace Platform.Services;

/// <summary>
/// The by-name message path of native plug-ins: a plug-in names a scene object, a method and a text, from any
/// thread; on the main thread, during the next frame, the first component of that object implementing
/// <see cref="INativeMessageReceiver"/> that knows the method receives the text. A message to a missing object or
/// method is logged (with its names only, never the text) and dropped.
/// </summary>
public static class NativeMessages
{
    /// <summary>Queues the message for the main thread. Safe from any thread.</summary>
    public static void Send(string objectName, string methodName, string? message)
    {
        ArgumentException.ThrowIfNullOrEmpty(objectName);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        MainThreadDispatcher.Default.Enqueue(() => Deliver(objectName, methodName, message ?? ""));
    }

    /// <summary>Delivers at once on the main thread; false, and a warning, when nothing received it.</summary>
    public static bool Deliver(string objectName, string methodName, string message)
    {
        var target = SceneObject.Find(objectName);
        if (target is not null)
        {
            foreach (var component in target.GetComponents<Component>())
            {
                if (component is INativeMessageReceiver receiver && receiver.ReceiveNativeMessage(methodName, message))
                    return true;
            }
        }
        PlatformLog.Warning(target is null
            ? $"NativeMessages: no object named '{objectName}' receives the message '{methodName}'; it was dropped"
            : $"NativeMessages: no component of '{objectName}' has the receiver '{methodName}'; the message was dropped");
        return false;
    }
}
