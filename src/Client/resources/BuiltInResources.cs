using System.Text;
using Platform.Content;
using Platform.Scene;
using Platform.Services;

namespace Vireo;

/// <summary>
/// The resources built into the program: files under <see cref="FolderPath"/> ("Resources" in the install folder
/// unless set), found by their path without extension. Text files come back as <see cref="TextAsset"/>, others as
/// <see cref="BinaryAsset"/>. The configuration text "AppConfigs" is one of them. Main thread; reads are synchronous.
/// </summary>
public static class BuiltInResources
{
    private static readonly HashSet<string> s_textExtensions =
        new([".txt", ".ini", ".lua", ".json", ".csv", ".tsv", ".xml", ".bytes"], StringComparer.OrdinalIgnoreCase);

    private static volatile string? s_folder;

    /// <summary>Where the built-in resources are; null means "Resources" in the install folder.</summary>
    public static string? Folder
    {
        get => s_folder;
        set => s_folder = value is null ? null : Path.GetFullPath(value);
    }

    public static string FolderPath => s_folder ?? Path.Combine(ApplicationPaths.DataPath, "Resources");

    /// <summary>The file of the resource <paramref name="path"/> (no extension), or null when there is none.</summary>
    /// <exception cref="IOException">The resource folder cannot be listed.</exception>
    public static string? FindFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var relative = path.Replace('\\', '/').Trim('/');
        if (relative.Length == 0 || relative.Split('/').Any(part => part is "." or ".."))
            return null;
        var full = Path.Combine(FolderPath, relative.Replace('/', Path.DirectorySeparatorChar));
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            return null;
        var name = Path.GetFileName(full);
        if (File.Exists(full))
            return full;
        try
        {
            return Directory.EnumerateFiles(folder, name + ".*")
                .Where(f => Path.GetFileNameWithoutExtension(f) == name)
                .Order(StringComparer.Ordinal)
                .FirstOrDefault();
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"The built-in resource folder '{folder}' cannot be listed: {e.Message}", e);
        }
    }

    /// <summary>The UTF-8 text of the resource, or null when there is none.</summary>
    /// <exception cref="IOException">The resource exists but cannot be read.</exception>
    public static string? LoadText(string path)
    {
        var file = FindFile(path);
        return file is null ? null : Encoding.UTF8.GetString(Read(file)).TrimStart('\uFEFF');
    }

    /// <summary>The resource as an asset, or null when there is none.</summary>
    /// <exception cref="IOException">The resource exists but cannot be read.</exception>
    public static EngineObject? Load(string path)
    {
        var file = FindFile(path);
        if (file is null)
            return null;
        var bytes = Read(file);
        ContentAsset asset = s_textExtensions.Contains(Path.GetExtension(file)) ? new TextAsset(bytes) : new BinaryAsset(bytes);
        asset.Name = Path.GetFileNameWithoutExtension(file);
        return asset;
    }

    private static byte[] Read(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"The built-in resource '{file}' cannot be read: {e.Message}", e);
        }
    }
}
