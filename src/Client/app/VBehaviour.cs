using Platform.Scene;

namespace Vireo;

/// <summary>
/// The framework's base component: cached handles, and notifications when it is destroyed and when the
/// application quits. Main thread only. Subclasses that override OnDestroy or OnApplicationQuit call the base.
/// </summary>
public class VBehaviour : Behaviour
{
    private static bool s_isApplicationQuited;
    private Transform? _cachedTransform;
    private SceneObject? _cacheSceneObject;
    private bool _destroyNotified;
    private float _TimeScale = 1f;

    /// <summary>Run with every framework component that is destroyed, after its own <see cref="DestroyEvent"/>.</summary>
    public static Action<VBehaviour>? StaticDestroyEvent { get; set; }

    /// <summary>Run once when the application quits.</summary>
    public static Action? ApplicationQuitEvent { get; set; }

    public static bool IsApplicationQuited => s_isApplicationQuited;

    public Action<VBehaviour>? DestroyEvent { get; set; }

    public Transform CachedTransform => _cachedTransform ??= transform;

    public SceneObject CachedSceneObject => _cacheSceneObject ??= sceneObject;

    /// <summary>True from the start of the destroy notification on.</summary>
    public new bool IsDestroyed => _destroyNotified || base.IsDestroyed;

    public float TimeScale
    {
        get => _TimeScale;
        set => _TimeScale = value;
    }

    /// <summary>Destroys this component's object after <paramref name="delay"/> seconds; nothing once the app is quitting.</summary>
    public void Delete(float delay = 0f)
    {
        if (s_isApplicationQuited)
            return;
        Destroy(CachedSceneObject, delay);
    }

    /// <summary>Destroys only this component.</summary>
    public void DeleteSelf() => Destroy(this);

    protected override void OnDestroy()
    {
        _destroyNotified = true;
        DestroyEvent?.Invoke(this);
        StaticDestroyEvent?.Invoke(this);
    }

    protected override void OnApplicationQuit()
    {
        Log.Info("OnApplicationQuit!");
        s_isApplicationQuited = true;
        ApplicationQuitEvent?.Invoke();
    }

    /// <summary>Forgets the quit state, for a host that starts another run in the same process.</summary>
    internal static void ResetApplicationQuit() => s_isApplicationQuited = false;
}
