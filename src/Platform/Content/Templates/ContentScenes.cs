using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Connects content scenes to <see cref="SceneManager.LoadScene"/>: the scene named there is looked up as a
/// <see cref="SceneAsset"/> and built into the new scene. A failed build leaves no scene and no objects behind.
/// </summary>
public static class ContentScenes
{
    /// <summary>Installs a lookup of scene assets by the name LoadScene is given (null when there is none).</summary>
    public static void Install(Func<string, SceneAsset?> findScene)
    {
        ArgumentNullException.ThrowIfNull(findScene);
        SceneManager.SceneBuilder = (name, _) =>
        {
            var asset = findScene(name);
            if (asset is null)
                return false;
            asset.Build();
            return true;
        };
    }

    /// <summary>Installs a lookup in the open bundles, newest first, by scene name ("lobby" finds "scenes/lobby.scene").</summary>
    public static void InstallFromLoadedBundles() => Install(name =>
    {
        var bundles = AssetBundle.GetAllLoadedAssetBundles();
        for (var i = bundles.Length - 1; i >= 0; i--)
        {
            if (bundles[i].LoadAsset<SceneAsset>(name) is { } scene)
                return scene;
        }
        return null;
    });
}
