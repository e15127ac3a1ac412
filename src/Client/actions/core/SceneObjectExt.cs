/*
 * Lets a scene object run and stop actions through the one registered manager.
 */
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Action operations on scene objects, forwarded to <see cref="ActionManager.Instance"/>. Main thread.</summary>
[LuaExport]
public static class SceneObjectExt
{
    /// <summary>
    /// Returns the action passed in, which may still be waiting to start if the manager is
    /// stepping.
    /// </summary>
    public static ActionBase RunAction(this SceneObject self, ActionBase action) => Manager.StartAction(self, action);

    public static void StopAllActions(this SceneObject self) => Manager.StopAllActions(self);

    public static void StopAllActionsByTagId(this SceneObject self, int tagId) => Manager.StopAllActionsByTagId(self, tagId);

    /// <summary>
    /// Looked up on each call, because the manager can be destroyed and replaced.
    /// </summary>
    private static ActionManager Manager => ActionManager.Instance is { IsDestroyed: false } manager
        ? manager
        : throw new InvalidOperationException(
            "No ActionManager is registered: place one in a scene or add it to an object before running or stopping actions.");
}
