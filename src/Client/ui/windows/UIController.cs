using Platform.Lua;
using Platform.Scene;

namespace Vireo.UI;

/// <summary>
/// The component of an open window. <see cref="UIModule"/> calls, on the main thread: <see cref="OnInit"/> once after
/// the window is loaded, <see cref="OnOpen"/> with the open arguments (before the window object is activated),
/// <see cref="OnClose"/> when it closes (before the object is destroyed). All are empty here.
/// </summary>
public class UIController : VBehaviour
{
    /// <summary>The dotted name of the window's Lua script.</summary>
    [LuaHide]
    public string LuaName { get; set; } = "";

    /// <summary>The open request this window belongs to.</summary>
    [LuaHide]
    public UILoadState? uiState { get; set; }

    public virtual void OnInit()
    {
    }

    /// <summary>Runs before the window opens; calls <paramref name="continuation"/> to go on.</summary>
    [LuaHide]
    public virtual void BeforeOpen(object?[] args, Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        continuation();
    }

    public virtual void OnOpen(params object?[] args)
    {
    }

    public virtual void OnClose()
    {
    }

    [LuaHide]
    public virtual void OpenWindow(params object?[] args)
    {
    }

    [LuaHide]
    public virtual void CloseWindow()
    {
    }

    /// <summary>The first descendant named <paramref name="name"/> (depth-first, children in order), or absent with the error "Find UI Control Error: ".</summary>
    [LuaHide]
    public Transform? FindControl(string name)
    {
        var found = FindDescendant(CachedTransform, name);
        if (found is null)
            Log.Error("Find UI Control Error: " + name);
        return found;
    }

    /// <summary>The first descendant object named <paramref name="name"/>, or absent with the error "Find GemeObject Error: ".</summary>
    [LuaHide]
    public SceneObject? FindSceneObject(string name)
    {
        var found = FindDescendant(CachedTransform, name);
        if (found is null)
            Log.Error("Find GemeObject Error: " + name);
        return found?.sceneObject;
    }

    /// <summary>The open argument at <paramref name="index"/> as <typeparamref name="T"/>; the default, logged when asked, when missing or of another type.</summary>
    [LuaHide]
    public static T? GetFromArgs<T>(object?[]? args, int index, bool log = true)
    {
        if (args is not null && index >= 0 && index < args.Length && args[index] is T value)
            return value;
        if (log)
        {
            var found = args is not null && index >= 0 && index < args.Length ? args[index]?.GetType().Name ?? "nothing" : "no argument";
            Log.Error("[GetFromArgs] argument {0} is not a {1} (found {2})", index, typeof(T).Name, found);
        }
        return default;
    }

    private static Transform? FindDescendant(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name)
                return child;
            if (FindDescendant(child, name) is { } found)
                return found;
        }
        return null;
    }
}
