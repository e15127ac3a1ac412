using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>Copies of loaded templates for scripts, which cannot call the generic engine copy. Main thread.</summary>
[LuaExport]
public static class TemplateCopies
{
    /// <summary>A copy of <paramref name="template"/> at the root of the active scene.</summary>
    public static SceneObject Instantiate(SceneObject template) => EngineObject.Instantiate(template);

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, keeping its local placement.</summary>
    public static SceneObject InstantiateUnder(SceneObject template, Transform parent) => EngineObject.Instantiate(template, parent, false);
}
