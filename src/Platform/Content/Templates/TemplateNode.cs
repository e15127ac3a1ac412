using System.Text.Json;

namespace Platform.Content;

/// <summary>One object of a parsed template or scene: its flags, transform values, components and children.</summary>
public sealed class TemplateNode
{
    public required string Name { get; init; }

    /// <summary>The slash path from the top ("Window/Panel"), for messages and references.</summary>
    public required string Path { get; init; }

    public bool Active { get; init; } = true;

    public int Layer { get; init; }

    public string? Tag { get; init; }

    /// <summary>"transform": position, rotation, scale; null when absent.</summary>
    public JsonElement? Transform { get; init; }

    /// <summary>"rect": the UI rectangle; its presence makes the object's transform a rect transform.</summary>
    public JsonElement? Rect { get; init; }

    public List<TemplateComponent> Components { get; } = [];

    public List<TemplateNode> Children { get; } = [];
}
