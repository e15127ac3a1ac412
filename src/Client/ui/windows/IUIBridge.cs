using System.Collections;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.UI;

/// <summary>
/// How windows get their controller and template. Called by <see cref="UIModule"/> on the main thread, in this order:
/// <see cref="InitBridge"/> once, then per window <see cref="LoadUIAsset"/> (when no object of the window's name is
/// active), <see cref="CreateUIController"/>, <see cref="UIObjectFilter"/>.
/// </summary>
[LuaExport]
public interface IUIBridge
{
    void InitBridge();

    UIController CreateUIController(SceneObject uiObj);

    void UIObjectFilter(UIController controller, SceneObject uiObject);

    /// <summary>A routine that loads the state's template and puts the inactive copy (or none) in <paramref name="request"/>.</summary>
    IEnumerator LoadUIAsset(UILoadState loadState, UILoadRequest request);
}
