using System.Text.Json;
using Platform.Content;
using Platform.EventSystems;
using Platform.UI;

namespace ContentTool.Building;

/// <summary>
/// Mistakes a template can hold that build and load fine but show or do nothing, found where the templates show
/// them: a Text without a font draws no letters; UI that takes clicks with no event system in any template or
/// scene gets none (unless a script makes one). Each warning names the file and object.
/// </summary>
public sealed class ContentWarnings
{
    private readonly List<string> _warnings = [];
    private string? _firstClickable;
    private bool _hasEventSystem;

    public IReadOnlyList<string> Warnings
    {
        get
        {
            var all = new List<string>(_warnings);
            if (_firstClickable is not null && !_hasEventSystem)
            {
                all.Add($"{_firstClickable}: this UI takes clicks, but no template or scene of the content has a {typeof(EventSystem).FullName}, "
                    + "so clicks reach nothing unless a script creates one");
            }
            return all;
        }
    }

    public void Check(TemplateDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        foreach (var root in document.Roots)
            Visit(document.File, root);
    }

    private void Visit(string file, TemplateNode node)
    {
        foreach (var component in node.Components)
        {
            if (component.Type == typeof(EventSystem))
                _hasEventSystem = true;
            else if (component.Type == typeof(GraphicRaycaster) || typeof(Selectable).IsAssignableFrom(component.Type))
                _firstClickable ??= $"{file}: object '{node.Path}'";
            if (typeof(Text).IsAssignableFrom(component.Type) && !HasValue(component.Fields, "font"))
                _warnings.Add($"{file}: object '{node.Path}': the {component.Type.Name} has no font, so it draws nothing (set its \"font\" field)");
        }
        foreach (var child in node.Children)
            Visit(file, child);
    }

    private static bool HasValue(JsonElement fields, string name) =>
        fields.ValueKind == JsonValueKind.Object && fields.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;
}
