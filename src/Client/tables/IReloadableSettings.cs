namespace Vireo.Table;

/// <summary>A settings collection that <see cref="SettingsManager.AllSettingsReload"/> can reload.</summary>
public interface IReloadableSettings
{
    void ReloadAll();

    int Count { get; }
}
