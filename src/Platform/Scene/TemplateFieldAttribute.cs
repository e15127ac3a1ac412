namespace Platform.Scene;

/// <summary>Lets templates and scenes set a non-public field of a component or record.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class TemplateFieldAttribute : Attribute;
