namespace Platform.Rendering;

/// <summary>
/// Named sorting layers for renderers and canvases. "Default" always exists with id 0 and value 0;
/// layers added later draw above the earlier ones. The ids are stable for the run.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly List<string> s_names = [DefaultName];

    public static IReadOnlyList<string> layers => s_names;

    /// <summary>Adds a layer above the others (or returns the id of an existing one).</summary>
    public static int Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var id = s_names.IndexOf(name);
        if (id >= 0)
            return id;
        s_names.Add(name);
        return s_names.Count - 1;
    }

    /// <summary>The id of a layer by name, or -1 for an unknown name.</summary>
    public static int NameToID(string? name) => name is null ? -1 : s_names.IndexOf(name);

    /// <summary>The id of a layer a setter was given; an unknown name is an error that names the owner ("Canvas 'Top'").</summary>
    internal static int RequireID(string? name, string ownerKind, string ownerName, string paramName) =>
        NameToID(name) is var id and >= 0 ? id : throw new ArgumentException($"{ownerKind} '{ownerName}': there is no sorting layer '{name}'.", paramName);

    /// <summary>The name of a layer, or "" for an unknown id.</summary>
    public static string IDToName(int id) => id >= 0 && id < s_names.Count ? s_names[id] : "";

    /// <summary>The drawing rank of a layer: higher draws later. Unknown ids rank as the default layer.</summary>
    public static int GetLayerValueFromID(int id) => id >= 0 && id < s_names.Count ? id : 0;
}
