namespace Platform.Content;

/// <summary>
/// An asset named by a template: <c>{"asset": "ui/icons", "name": "cherry.png"}</c>, or <c>{"name": "cherry.png"}</c>
/// for an asset of the template's own bundle (<see cref="Bundle"/> null).
/// </summary>
public readonly record struct AssetReference(string? Bundle, string Name)
{
    public override string ToString() => Bundle is null ? $"'{Name}' of this bundle" : $"'{Name}' of bundle '{Bundle}'";
}
