using System.Collections;
using Platform.Lua;
using Platform.Scene;
using Verso;

namespace Vireo.UI;

/// <summary>
/// The window bridge of Lua windows: templates come from content bundles through a <see cref="StaticAssetLoader"/>
/// and every window gets a <see cref="LuaUIController"/>. Main thread only.
/// </summary>
[LuaExport]
public sealed class UILuaWindowBridge : IUIBridge
{
    /// <summary>The extension the content pipeline gives window templates in bundle asset paths.</summary>
    public const string TEMPLATE_EXTENSION = ".template";

    public void InitBridge()
    {
    }

    public UIController CreateUIController(SceneObject uiObj)
    {
        ArgumentNullException.ThrowIfNull(uiObj);
        var controller = uiObj.AddComponent<LuaUIController>();
        Debuger.Assert(controller is not null, "UILuaWindowBridge: cannot add the Lua controller to {0}", uiObj.Name);
        return controller!;
    }

    public void UIObjectFilter(UIController controller, SceneObject uiObject)
    {
    }

    public IEnumerator LoadUIAsset(UILoadState loadState, UILoadRequest request)
    {
        ArgumentNullException.ThrowIfNull(loadState);
        ArgumentNullException.ThrowIfNull(request);
        var loader = StaticAssetLoader.Load(loadState.UiResName + TEMPLATE_EXTENSION);
        loadState.UIResourceLoader = loader;
        while (!loader.IsCompleted)
            yield return null;
        request.Asset = loader.TheAsset switch
        {
            SceneObject obj => obj,
            Component component => component.sceneObject,
            _ => null,
        };
    }
}
