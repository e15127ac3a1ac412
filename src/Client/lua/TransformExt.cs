using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>Child operations on transforms for scripts. Main thread.</summary>
[LuaExport]
public static class TransformExt
{
    /// <summary>Destroys the scene object of every child; returns <paramref name="transform"/>.</summary>
    public static Transform RemoveAllChildren(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (var i = transform.childCount - 1; i >= 0; i--)
            EngineObject.Destroy(transform.GetChild(i).sceneObject);
        return transform;
    }

    /// <summary>Deactivates every child's scene object.</summary>
    public static void NoActiveAllChildren(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).sceneObject.SetActive(false);
    }
}
