using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Pools of copies of templates, keyed by the template component. Idle copies wait, deactivated, under the pool's
/// object "ObjectPool" (kept across scene changes at the origin); a copy of a template without a pool is not
/// recorded, so recycling it destroys it. Main thread only.
/// </summary>
[LuaExport]
public sealed class ObjectPool : Behaviour
{
    public const string OBJECT_NAME = "ObjectPool";

    private static ObjectPool? s_instance;

    private readonly Dictionary<Component, Queue<Component>> objectLookup = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Component, Component> templateLookup = new(ReferenceEqualityComparer.Instance);

    /// <summary>The live pool, made on first use.</summary>
    public static ObjectPool instance
    {
        get
        {
            if (s_instance is { IsDestroyed: false })
                return s_instance;
            var host = new SceneObject(OBJECT_NAME);
            host.transform.localPosition = Vector3.Zero;
            DontDestroyOnLoad(host);
            s_instance = host.AddComponent<ObjectPool>();
            return s_instance;
        }
    }

    /// <summary>Gives <paramref name="template"/> an empty idle list unless it has one.</summary>
    public void CreatePool(Component template)
    {
        CheckTemplate(template);
        objectLookup.TryAdd(template, new Queue<Component>());
    }

    public Component Spawn(Component template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    public Component Spawn(Component template, Vector3 position) => Spawn(template, position, Quaternion.Identity);

    /// <summary>An idle copy of <paramref name="template"/> placed and activated, or a new copy.</summary>
    public Component Spawn(Component template, Vector3 position, Quaternion rotation)
    {
        CheckTemplate(template);
        if (!objectLookup.TryGetValue(template, out var idle))
            return NewCopy(template, position, rotation);
        while (idle.TryDequeue(out var copy))
        {
            if (copy.IsDestroyed)
                continue;
            var t = copy.transform;
            t.SetParent(null, false);
            SceneManager.MoveSceneObjectToScene(copy.sceneObject, SceneManager.GetActiveScene());
            t.localPosition = position;
            t.localRotation = rotation;
            copy.sceneObject.SetActive(true);
            templateLookup[copy] = template;
            return copy;
        }
        var made = NewCopy(template, position, rotation);
        templateLookup[made] = template;
        return made;
    }

    /// <summary>Puts a handed-out copy back under the pool, deactivated; any other object is destroyed.</summary>
    public void Recycle(Component copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (!templateLookup.Remove(copy, out var template))
        {
            Destroy(copy.sceneObject);
            return;
        }
        if (!objectLookup.TryGetValue(template, out var idle))
            objectLookup[template] = idle = new Queue<Component>();
        idle.Enqueue(copy);
        copy.transform.SetParent(transform, false);
        copy.sceneObject.SetActive(false);
    }

    /// <summary>Idle copies of <paramref name="template"/>; 0 without a pool.</summary>
    public int Count(Component template) =>
        template is not null && objectLookup.TryGetValue(template, out var idle) ? idle.Count : 0;

    /// <summary>Forgets every idle list and every handed-out copy; the scene objects stay.</summary>
    public void Clear()
    {
        objectLookup.Clear();
        templateLookup.Clear();
    }

    protected override void Awake()
    {
        if (s_instance is null or { IsDestroyed: true })
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    private static Component NewCopy(Component template, Vector3 position, Quaternion rotation)
    {
        var copy = Instantiate(template);
        copy.transform.position = position;
        copy.transform.rotation = rotation;
        return copy;
    }

    private static void CheckTemplate(Component template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
            throw new ArgumentException("The pool template is already destroyed.", nameof(template));
    }

    internal static void ResetForTests() => s_instance = null;
}
