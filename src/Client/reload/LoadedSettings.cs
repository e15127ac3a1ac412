using Vireo.Table;

namespace Vireo.Reload;

/// <summary>The generated settings collections that have loaded, for a reload after their tables changed.</summary>
internal static class LoadedSettings
{
    public static List<IReloadableSettings> All()
    {
        var loaded = new List<IReloadableSettings>();
        if (BillboardSettings.ReloadCount > 0)
            loaded.Add(BillboardSettings.GetInstance());
        if (GameConfigSettings.ReloadCount > 0)
            loaded.Add(GameConfigSettings.GetInstance());
        if (TestSettings.ReloadCount > 0)
            loaded.Add(TestSettings.GetInstance());
        return loaded;
    }
}
