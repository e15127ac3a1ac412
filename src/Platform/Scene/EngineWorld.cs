using Platform.Hosting;
using Platform.Physics2D;
using Platform.Routines;
using Platform.Timing;

namespace Platform.Scene;

/// <summary>
/// The one world of scene objects the host drives: the behaviour lists, the routine scheduler and
/// the queue of pending destroys. A new host resets it, so each test starts from an empty world.
/// </summary>
internal static class EngineWorld
{
    private static readonly List<(EngineObject Target, double Due)> s_destroyQueue = [];

    public static BehaviourRunner Behaviours { get; } = new();

    public static RoutineScheduler Routines { get; } = new();

    public static int PendingDestroys => s_destroyQueue.Count;

    public static void OnObjectCreated(SceneObject o) { }

    public static void QueueDestroy(EngineObject target, float delay)
    {
        if (target.IsDestroyed)
            return;
        s_destroyQueue.Add((target, Time.timeAsDouble + Math.Max(0f, delay)));
    }

    /// <summary>The last step of a frame: destroys what is due. Destroys queued meanwhile with no delay go too.</summary>
    public static void RunDestroyPhase()
    {
        if (s_destroyQueue.Count == 0)
            return;
        var now = Time.timeAsDouble;
        // One pass: entries not yet due move down over the ones destroyed, so destroying many at once stays linear.
        var kept = 0;
        var i = 0;
        try
        {
            for (; i < s_destroyQueue.Count; i++)
            {
                var entry = s_destroyQueue[i];
                if (entry.Due > now + 1e-9)
                    s_destroyQueue[kept++] = entry;
                else
                    DestroyNow(entry.Target);
            }
        }
        finally
        {
            // After a failed destroy, the entries behind it stay queued for the next frame.
            var passed = Math.Min(i + 1, s_destroyQueue.Count);
            if (passed > kept)
                s_destroyQueue.RemoveRange(kept, passed - kept);
        }
    }

    public static void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case SceneObject o:
                DestroyTree(o);
                break;
            case Transform t:
                throw new InvalidOperationException(
                    $"The transform of '{t.Name}' cannot be destroyed on its own; destroy its scene object.");
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.DestroyAsset();
                break;
        }
    }

    private static void DestroyTree(SceneObject root)
    {
        var objects = new List<SceneObject>();
        Collect(root, objects);
        // Everything is disabled before anything is destroyed, so OnDestroy sees a quiet tree.
        foreach (var o in objects)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c is Behaviour b)
                {
                    b.StopAllRoutines();
                    b.EngineDisable();
                }
            }
        }
        foreach (var o in objects)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c is Behaviour b)
                    b.EngineDestroy();
            }
        }
        var t = root.transform;
        if (t.parent is { } parent)
            parent.Children.Remove(t);
        else
            root.SceneOrNull?.RemoveRoot(root);
        foreach (var o in objects)
        {
            foreach (var c in o.Components)
            {
                c.OnRemovedInternal();
                c.MarkDestroyed();
            }
            o.MarkDestroyedTree();
        }
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.transform.Children)
            Collect(child.sceneObject, into);
    }

    private static void DestroyComponent(Component c)
    {
        var owner = c.OwnerOrNull;
        if (c is Behaviour b)
            b.EngineDestroy();
        c.OnRemovedInternal();
        owner?.RemoveComponent(c);
        c.MarkDestroyed();
    }

    public static void Reset()
    {
        SceneManager.Reset();
        Rendering.SpriteAtlasManager.Reset();
        s_destroyQueue.Clear();
        Behaviours.Clear();
        Routines.Clear();
        Physics2DWorld.Reset();
        Animation.AnimationSystem.Reset();
        Time.Reset();
    }
}
