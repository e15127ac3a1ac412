namespace Platform.Services;

/// <summary>A handle to a Java class for its static methods and fields; the class's stand-in must be registered.</summary>
public sealed class AndroidJavaClass : AndroidJavaObject
{
    /// <exception cref="JavaBridgeException">No stand-in is registered for the class name.</exception>
    public AndroidJavaClass(string className)
        : base(className, classHandle: true)
    {
    }
}
