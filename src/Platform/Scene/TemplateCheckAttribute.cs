namespace Platform.Scene;

/// <summary>
/// Names a static method of the declaring type, <c>string? Method(object? value)</c>, that checks a value content
/// gives this field: null when it fits, else the problem. Building and the content tool's check both run it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class TemplateCheckAttribute : Attribute
{
    public TemplateCheckAttribute(string method) => Method = method;

    public string Method { get; }
}
