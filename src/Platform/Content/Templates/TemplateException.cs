namespace Platform.Content;

/// <summary>A mistake in a template or scene file: the file, the object's slash path, the field, and what is wrong.</summary>
public sealed class TemplateException(string file, string objectPath, string field, string problem, Exception? inner = null)
    : Exception(Format(file, objectPath, field, problem), inner)
{
    public string File { get; } = file;

    /// <summary>The object's path from the root ("Window/Panel/Button"), or "" for the file as a whole.</summary>
    public string ObjectPath { get; } = objectPath;

    /// <summary>"Type.field", a property such as "rect.pivot", or "" when the object as a whole is wrong.</summary>
    public string Field { get; } = field;

    public string Problem { get; } = problem;

    private static string Format(string file, string objectPath, string field, string problem)
    {
        var where = objectPath.Length == 0 ? "" : $" object '{objectPath}'";
        var what = field.Length == 0 ? "" : $" field '{field}'";
        return where.Length + what.Length == 0 ? $"{file}: {problem}" : $"{file}:{where}{what}: {problem}";
    }
}
