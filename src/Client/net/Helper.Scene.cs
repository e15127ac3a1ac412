using System.Collections;
using System.Numerics;
using Platform.Audio;
using Platform.Lua;
using Platform.Routines;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;
using Verso;

namespace Ext;

public static partial class Helper
{
    private const int PATH_NAME_LIMIT = 20;

    /// <summary>After the given seconds of game time, calls the callback with no arguments; runs on the game component.</summary>
    public static Routine InvokeDelay(float seconds, LuaFunction callback) => GameRunner.StartRoutine(Delay(seconds, callback));

    /// <summary>The same as <see cref="InvokeDelay"/> on the hidden persistent component, so it survives scene changes.</summary>
    public static Routine InvokeNewDelay(float seconds, LuaFunction callback) => VNewGame.Instance.StartRoutine(Delay(seconds, callback));

    /// <summary>Calls the callback at the end of the current frame.</summary>
    public static Routine InvokeEndOfFrame(LuaFunction callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return GameRunner.StartRoutine(EndOfFrame(callback));
    }

    public static void StopDelay(Routine? handle) => GameRunner.StopRoutine(handle);

    /// <summary>Stops every routine on the game component, downloads and picture requests included.</summary>
    public static void StopAllDelay() => GameRunner.StopAllRoutines();

    /// <summary>Seconds of game time since start.</summary>
    public static float CurrentTime() => Time.time;

    public static Vector3[] GetWorldCorners(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The object of the first direct child with exactly that name (grandchildren are not searched).</summary>
    public static SceneObject? FindChildByName(Transform transform, string name)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.sceneObject.Name == name)
                return child.sceneObject;
        }
        return null;
    }

    /// <summary>The names from the object up towards the root joined with "/", the object first, at most 20.</summary>
    public static string getParientObject(Transform transform) => string.Join("/", PathNames(transform));

    /// <summary>"/" + the second-to-last and the last name of <see cref="getParientObject"/>'s path ("/" + the one name for a root).</summary>
    public static string getRootObject(Transform transform)
    {
        var names = PathNames(transform);
        return names.Count == 1 ? "/" + names[0] : "/" + names[^2] + "/" + names[^1];
    }

    /// <summary>Binds the outlets recorded on <paramref name="sceneObject"/> into <paramref name="table"/>, as a window's script gets them.</summary>
    public static void SetLuaOutlet(SceneObject sceneObject, LuaTable table) => LuaUIController.SetOutlet(sceneObject, table);

    public static void setAudioListenerVolume(float volume) => AudioListener.volume = volume;

    public static float getAudioListenerVolume() => AudioListener.volume;

    public static string getDeviceModel() => Application.DeviceModel;

    private static List<string> PathNames(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var names = new List<string>(PATH_NAME_LIMIT);
        for (Transform? t = transform; t is not null && names.Count < PATH_NAME_LIMIT; t = t.parent)
            names.Add(t.sceneObject.Name);
        return names;
    }

    private static IEnumerator Delay(float seconds, LuaFunction callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        yield return new WaitForSeconds(seconds);
        callback.Call();
    }

    private static IEnumerator EndOfFrame(LuaFunction callback)
    {
        yield return WaitForEndOfFrame.Instance;
        callback.Call();
    }
}
