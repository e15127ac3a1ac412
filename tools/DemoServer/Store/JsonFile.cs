using System.Text.Json;

namespace DemoServer.Store;

/// <summary>Small JSON state files, written whole through a temporary file so a crash never leaves half a file.</summary>
internal static class JsonFile
{
    public static T? Read<T>(string? path) where T : class
    {
        if (path is null || !File.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the store file '{path}' is not valid JSON: {e.Message}", e);
        }
    }

    public static void Write<T>(string? path, T value)
    {
        if (path is null)
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(value));
        File.Move(temporary, path, overwrite: true);
    }
}
