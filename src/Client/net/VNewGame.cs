using Platform.Scene;

namespace Ext;

/// <summary>
/// The hidden component that runs the remote log posts, script HTTP requests and new delays. Made by
/// <see cref="Helper"/> on first use on an object of its own that survives scene changes; never destroyed
/// by this code (a new world, as in tests, makes the next use create it again).
/// </summary>
public sealed class VNewGame : Behaviour
{
    public const string OBJECT_NAME = "VNewGame";

    private static VNewGame? s_instance;

    /// <summary>The live instance, created when missing; main thread.</summary>
    internal static VNewGame Instance
    {
        get
        {
            if (s_instance is { IsDestroyed: false } live && live.isActiveAndEnabled)
                return live;
            var holder = new SceneObject(OBJECT_NAME);
            DontDestroyOnLoad(holder);
            s_instance = holder.AddComponent<VNewGame>();
            return s_instance;
        }
    }
}
