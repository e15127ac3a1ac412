namespace Platform.Services;

/// <summary>A Java bridge call that cannot be served: unknown class or member, or a value of the wrong type.</summary>
public sealed class JavaBridgeException : Exception
{
    public JavaBridgeException(string message)
        : base(message)
    {
    }

    public JavaBridgeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public JavaBridgeException()
    {
    }
}
