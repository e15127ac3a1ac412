using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>Copies of loaded templates for scripts, which cannot call the generic engine copy. Main thread.</summary>
[LuaExport]
public static class TemplateCopies
{
    /// <summary>A copy of <paramref name="template"/> at the root of the active scene.</summary>
    /// <exception cref="ArgumentException">There is no template (its load found nothing).</exception>
    public static SceneObject Instantiate(SceneObject template) => EngineObject.Instantiate(Required(template));

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, keeping its local placement.</summary>
    public static SceneObject InstantiateUnder(SceneObject template, Transform parent) => EngineObject.Instantiate(Required(template), parent, false);

    // A script passes the asset of a loader straight in: a load that found nothing is named as such.
    private static SceneObject Required(SceneObject? template) =>
        template ?? throw new ArgumentException("TemplateCopies: there is no template to copy (its load found nothing; is the asset path right and the bundle built?)", nameof(template));
}
