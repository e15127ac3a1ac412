namespace Platform.Services;

/// <summary>A component that native plug-ins can reach by object name and method name (see <see cref="NativeMessages"/>).</summary>
public interface INativeMessageReceiver
{
    /// <summary>Runs the receiver method <paramref name="methodName"/> with the text; false when there is no such method. Main thread.</summary>
    bool ReceiveNativeMessage(string methodName, string message);
}
