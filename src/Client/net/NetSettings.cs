using Vireo;

namespace Ext;

/// <summary>
/// The networking deployment settings, read from section "Vireo.Net" of the framework configuration
/// (the built-in text overlaid by "AppConfigs"): "PUB_KEY_TEST" and "PUB_KEY" (the pinned server keys)
/// and "LocalLogUrl" (the remote log's base URL). A missing value is empty. Main thread.
/// </summary>
internal static class NetSettings
{
    public const string SECTION = "Vireo.Net";

    public static string Read(string key) => AppEngine.GetConfig(SECTION, key, showLog: false)?.Trim() ?? "";
}
