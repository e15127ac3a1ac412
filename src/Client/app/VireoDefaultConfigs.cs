namespace Vireo;

/// <summary>Keys of section "Vireo" read through <see cref="AppEngine.GetConfig(VireoDefaultConfigs)"/>; the name is the key.</summary>
public enum VireoDefaultConfigs
{
    AssetBundleExt = 0,
    ProductRelPath = 1,
    AssetBundleBuildRelPath = 2,
    StreamingBundlesFolderName = 3,
    SettingExt = 4,
}
