namespace Platform.Scene;

/// <summary>
/// The component works on its object's UI rectangle (a <see cref="RectTransform"/>); a template that puts it on an
/// object without a "rect" is refused when it is checked or built.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RequiresRectTransformAttribute : Attribute;
