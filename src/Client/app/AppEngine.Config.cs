namespace Vireo;

/// <summary>
/// The framework configuration part of the host component: the built-in INI text overlaid by the built-in
/// resource "AppConfigs", loaded on the first <see cref="GetConfig(string, string, bool)"/> or
/// <see cref="PreloadConfigs"/> and replaced only by <c>PreloadConfigs(true)</c>. Main thread.
/// <para>
/// Building a configuration is also the start-up point of the content and text ciphers: it points
/// <see cref="CipherSettings.CryptKeyProvider"/> at the value "CryptKey" of section "Vireo" and
/// <see cref="CipherSettings.ErrorLog"/> at <see cref="Log"/>.
/// </para>
/// </summary>
public partial class AppEngine
{
    /// <summary>Name of the built-in resource that overlays the defaults.</summary>
    public const string APP_CONFIGS_NAME = "AppConfigs";

    private static EngineConfigs? s_configs;

    /// <summary>Loads the configuration when none is loaded yet, or again when <paramref name="force"/>; returns the current one.</summary>
    public static EngineConfigs PreloadConfigs(bool force = false)
    {
        if (s_configs is null || force)
        {
            s_configs = LoadConfigs();
            WireCipherSettings();
        }
        return s_configs;
    }

    /// <summary>The value, or null; a missing key logs "Cannot get config, section: {0}, key: {1}" when <paramref name="showLog"/>.</summary>
    public static string? GetConfig(string section, string key, bool showLog = true)
    {
        var value = PreloadConfigs().GetConfig(section, key);
        if (value is null && showLog)
            Log.Error("Cannot get config, section: {0}, key: {1}", section, key);
        return value;
    }

    /// <summary>The value of <paramref name="key"/>'s name in section "Vireo", logging when it is missing.</summary>
    public static string? GetConfig(VireoDefaultConfigs key) => GetConfig("Vireo", key.ToString(), true);

    private static EngineConfigs LoadConfigs()
    {
        string? overlay;
        string where = APP_CONFIGS_NAME;
        try
        {
            where = BuiltInResources.FindFile(APP_CONFIGS_NAME) ?? APP_CONFIGS_NAME;
            overlay = BuiltInResources.LoadText(APP_CONFIGS_NAME);
        }
        catch (IOException e)
        {
            Log.Error("Cannot read the configuration \"{0}\" ({1}): {2}; the built-in defaults are used.", APP_CONFIGS_NAME, where, e.Message);
            return new EngineConfigs();
        }
        // one bad line costs only that line, not the whole overlay (and with it, say, the script path)
        return new EngineConfigs(overlay, (line, text, reason) =>
            Log.Error("Cannot use the configuration \"{0}\" ({1}) at line {2} ('{3}'): {4}; that line is left out.",
                APP_CONFIGS_NAME, where, line, text, reason));
    }

    private static void WireCipherSettings()
    {
        CipherSettings.CryptKeyProvider = () => GetConfig("Vireo", "CryptKey");
        CipherSettings.ErrorLog = message => Log.LogErrorWithStack(message, 2);
    }

    /// <summary>Forgets the loaded configuration, so the next read loads it again.</summary>
    internal static void ForgetConfigs() => s_configs = null;
}
