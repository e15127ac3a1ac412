using Platform.Content;

namespace ContentTool.Importing;

/// <summary>JSON settings beside a source file (sprite sidecars, atlas settings).</summary>
internal static class SidecarFile
{
    /// <summary>Reads <paramref name="path"/> into <typeparamref name="T"/>, or null when the file does not exist.</summary>
    public static T? Read<T>(string path)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), ContentJson.Options)
                ?? throw new ContentToolException($"{path}: the settings are empty.");
        }
        catch (System.Text.Json.JsonException ex)
        {
            throw new ContentToolException($"{path}: not readable settings{(ex.Path is { } p ? $" at '{p}'" : "")}: {ex.Message}", ex);
        }
    }
}
