/*
 * Reports use of a destroyed object, keeping its type and name readable apart from the message;
 * handlers for InvalidOperationException catch it too.
 */
namespace Platform.Scene;

/// <summary>Raised when a destroyed engine object is used.</summary>
public sealed class ObjectDestroyedException : InvalidOperationException
{
    public ObjectDestroyedException(string typeName, string objectName)
        : base($"The {typeName} '{objectName}' is absent or already destroyed.")
    {
        TypeName = typeName;
        ObjectName = objectName;
    }

    public string TypeName { get; }
    public string ObjectName { get; }
}
