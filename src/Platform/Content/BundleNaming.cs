namespace Platform.Content;

/// <summary>How bundle files are named: the asset path in lower case, forward slashes, plus the bundle extension.</summary>
public static class BundleNaming
{
    /// <summary>The bundle extension unless configuration names another.</summary>
    public const string DEFAULT_EXTENSION = ".k";

    /// <summary>"UI/Lobby.template" -> "ui/lobby.template.k".</summary>
    public static string FileNameOf(string assetPath, string extension = DEFAULT_EXTENSION)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        ArgumentNullException.ThrowIfNull(extension);
        return assetPath.Replace('\\', '/').Trim('/').ToLowerInvariant() + extension;
    }
}
