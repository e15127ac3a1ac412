using System.Text.Json;

namespace Platform.Content;

/// <summary>One component of a parsed node: its resolved type, enabled flag and field values.</summary>
public sealed record TemplateComponent(Type Type, bool Enabled, JsonElement Fields, int Index);
