namespace Vireo.Table;

/// <summary>The settings collections reloaded together.</summary>
public static class SettingsManager
{
    /// <summary>The collections <see cref="AllSettingsReload"/> reloads; none are listed in this program.</summary>
    public static IReloadableSettings[] SettingsList { get; set; } = [];

    /// <summary>Reloads every listed collection that has been loaded (holds rows).</summary>
    public static void AllSettingsReload()
    {
        foreach (var settings in SettingsList)
        {
            if (settings.Count > 0)
                settings.ReloadAll();
        }
    }
}
