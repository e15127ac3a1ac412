using Platform.Lua;
using Platform.Scene;

namespace FishGame;

/// <summary>
/// Pools of scene objects by name, each with its own make and recycle callbacks. Idle objects wait, deactivated,
/// under "Pool_" + key, a child of the pool's object (kept across scene changes). The pool's object is made by
/// the first <see cref="CreatePool"/>. Main thread only.
/// </summary>
[LuaExport]
public sealed class ObjectPool : Behaviour
{
    public const string OBJECT_NAME = "FishGame.ObjectPool";
    public const string ROOT_PREFIX = "Pool_";

    private static ObjectPool? s_instance;

    private readonly Dictionary<string, Pool> pools = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, Pool> objects = new(ReferenceEqualityComparer.Instance);

    /// <summary>One named pool.</summary>
    public sealed class Pool
    {
        internal Pool(SceneObject root, Func<SceneObject> create, Action<SceneObject>? recycle)
        {
            this.root = root;
            this.create = create;
            this.recycle = recycle;
        }

        public SceneObject root { get; }

        public Func<SceneObject> create { get; }

        public Action<SceneObject>? recycle { get; }

        public Queue<SceneObject> pooledObjects { get; } = new();
    }

    /// <summary>
    /// Registers a pool under <paramref name="key"/> whose new objects come from <paramref name="create"/>;
    /// <paramref name="recycle"/> (may be none) sees each object given back. A key that has a pool is ignored.
    /// </summary>
    public static void CreatePool(string key, Func<SceneObject> create, Action<SceneObject>? recycle)
    {
        if (string.IsNullOrEmpty(key))
            throw new ArgumentNullException(nameof(key), "A pool needs a key.");
        ArgumentNullException.ThrowIfNull(create);
        var self = Instance();
        if (self.pools.ContainsKey(key))
            return;
        var root = new SceneObject(ROOT_PREFIX + key);
        root.transform.SetParent(self.transform, false);
        self.pools[key] = new Pool(root, create, recycle);
    }

    /// <summary>An object of the pool under <paramref name="parent"/> (the active scene without one), or none without such a pool.</summary>
    public static SceneObject? Spawn(string key, Transform? parent)
    {
        if (s_instance is not { IsDestroyed: false } self || key is null || !self.pools.TryGetValue(key, out var pool))
            return null;
        SceneObject? obj = null;
        while (pool.pooledObjects.TryDequeue(out var idle))
        {
            if (!idle.IsDestroyed)
            {
                obj = idle;
                break;
            }
        }
        obj ??= pool.create() ?? throw new InvalidOperationException($"The create function of pool '{key}' returned no object.");
        Place(obj, parent);
        obj.SetActive(true);
        self.objects[obj] = pool;
        return obj;
    }

    /// <summary>Gives <paramref name="obj"/> back to its pool; an object of no pool is destroyed.</summary>
    public static void Recycle(SceneObject? obj)
    {
        if (obj is null)
            return;
        if (s_instance is not { IsDestroyed: false } self || !self.objects.Remove(obj, out var pool))
        {
            Destroy(obj);
            return;
        }
        pool.pooledObjects.Enqueue(obj);
        pool.recycle?.Invoke(obj);
        obj.transform.SetParent(pool.root.transform, false);
        obj.SetActive(false);
    }

    /// <summary>Destroys the pool's root with its idle objects and forgets the pool.</summary>
    public static void DestroyPool(string key)
    {
        if (s_instance is not { IsDestroyed: false } self || key is null || !self.pools.Remove(key, out var pool))
            return;
        self.Forget(pool);
    }

    public static void DestroyAllPools()
    {
        if (s_instance is not { IsDestroyed: false } self)
            return;
        foreach (var pool in self.pools.Values)
            self.Forget(pool);
        self.pools.Clear();
    }

    /// <summary>Idle objects of the pool under <paramref name="key"/>; 0 without one.</summary>
    public static int Count(string key) =>
        s_instance is { IsDestroyed: false } self && key is not null && self.pools.TryGetValue(key, out var pool)
            ? pool.pooledObjects.Count
            : 0;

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

    private static ObjectPool Instance()
    {
        if (s_instance is { IsDestroyed: false })
            return s_instance;
        var host = new SceneObject(OBJECT_NAME);
        DontDestroyOnLoad(host);
        s_instance = host.AddComponent<ObjectPool>();
        return s_instance;
    }

    private static void Place(SceneObject obj, Transform? parent)
    {
        obj.transform.SetParent(parent, false);
        if (parent is null)
            SceneManager.MoveSceneObjectToScene(obj, SceneManager.GetActiveScene());
    }

    // Objects handed out by a destroyed pool are forgotten too, so giving one back destroys it.
    private void Forget(Pool pool)
    {
        Destroy(pool.root);
        List<SceneObject>? handedOut = null;
        foreach (var (obj, owner) in objects)
        {
            if (owner == pool)
                (handedOut ??= []).Add(obj);
        }
        if (handedOut is not null)
        {
            foreach (var obj in handedOut)
                objects.Remove(obj);
        }
    }

    internal static void ResetForTests() => s_instance = null;
}
