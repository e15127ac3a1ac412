using System.Runtime.InteropServices;
using Platform.Content;

namespace ContentTool;

/// <summary>Options shared by the commands.</summary>
public sealed record ToolOptions
{
    /// <summary>Name of the manifest bundle and of the bundle folder's platform.</summary>
    public string Platform { get; init; } = DefaultPlatform;

    /// <summary>Extension of bundle files.</summary>
    public string BundleExtension { get; init; } = BundleNaming.DEFAULT_EXTENSION;

    /// <summary>The platform this tool runs on, in the names the runtime uses for its bundle folders.</summary>
    public static string DefaultPlatform =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOS"
        : RuntimeInformation.IsOSPlatform(OSPlatform.Linux) ? "Linux"
        : "Linux";
}
