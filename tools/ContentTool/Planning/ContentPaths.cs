namespace ContentTool.Planning;

/// <summary>Path spelling inside bundles: forward slashes, no leading or trailing slash, lower case.</summary>
public static class ContentPaths
{
    public static string Normalize(string path) => path.Replace('\\', '/').Trim('/').ToLowerInvariant();

    public static string Join(string folder, string name) => folder.Length == 0 ? name : $"{folder}/{name}";
}
