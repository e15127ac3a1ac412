namespace Platform.Scene;

/// <summary>
/// The loaded scenes, in load order, and the active one (where new objects go). Objects that
/// survive scene changes live in a scene of their own, which unloading never touches.
/// Content is built into a loaded scene by the registered <see cref="SceneBuilder"/>. Main thread only.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    public const string DefaultSceneName = "Main";

    private static readonly List<Scene> s_scenes = [];
    private static readonly List<SceneOperation> s_operations = [];
    private static Scene? s_active;
    private static Scene? s_persistent;
    private static Scene? s_templates;
    private static int s_nextHandle = 1;

    /// <summary>(previous active scene, new active scene).</summary>
    public static event Action<Scene?, Scene>? activeSceneChanged;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static event Action<Scene>? sceneUnloaded;

    /// <summary>
    /// Fills a newly created scene with the content named <c>name</c>; returns false when no such
    /// scene exists. The content layer installs it; without one only empty scenes can be made.
    /// </summary>
    public static Func<string, Scene, bool>? SceneBuilder { get; set; }

    /// <summary>Loaded scenes, not counting the one that survives scene changes.</summary>
    public static int sceneCount => s_scenes.Count;

    public static Scene GetSceneAt(int index)
    {
        if ((uint)index >= (uint)s_scenes.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {s_scenes.Count} loaded scenes.");
        return s_scenes[index];
    }

    public static Scene? GetSceneByName(string name) => s_scenes.Find(s => s.Name == name);

    public static Scene GetActiveScene() => GetActiveSceneInternal();

    internal static Scene GetActiveSceneInternal()
    {
        if (s_active is null)
        {
            s_active = NewScene(DefaultSceneName);
            s_scenes.Add(s_active);
        }
        return s_active;
    }

    internal static Scene? PersistentSceneOrNull => s_persistent;

    internal static Scene PersistentScene => s_persistent ??= NewScene(PersistentSceneName);

    /// <summary>Where content templates live: never unloaded by scene changes and not searched by finds.</summary>
    internal static Scene TemplateScene => s_templates ??= NewScene("Templates");

    /// <summary>Every scene searched by finds: the loaded ones, then the one that survives scene changes.</summary>
    internal static IEnumerable<Scene> LoadedScenes
    {
        get
        {
            GetActiveSceneInternal();
            foreach (var s in s_scenes.ToArray())
                yield return s;
            if (s_persistent is not null)
                yield return s_persistent;
        }
    }

    /// <summary>Creates an empty loaded scene; the name must be new.</summary>
    public static Scene CreateScene(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (GetSceneByName(name) is not null || name == PersistentSceneName)
            throw new ArgumentException($"A scene named '{name}' is already loaded.", nameof(name));
        var scene = NewScene(name);
        s_scenes.Add(scene);
        return scene;
    }

    public static void SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.isLoaded || !s_scenes.Contains(scene))
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded and cannot be made active.", nameof(scene));
        if (s_active == scene)
            return;
        var previous = s_active;
        s_active = scene;
        activeSceneChanged?.Invoke(previous, scene);
    }

    /// <summary>
    /// Loads the content scene <paramref name="name"/>. Single mode unloads the other scenes first and
    /// makes the new one active; additive mode keeps them.
    /// </summary>
    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (SceneBuilder is null)
            throw new InvalidOperationException($"Cannot load scene '{name}': no scene content is registered.");
        var scene = NewScene(name);
        var previousActive = s_active;
        // Build into the new scene: objects made while building belong to it.
        s_scenes.Add(scene);
        s_active = scene;
        bool found;
        try
        {
            found = SceneBuilder(name, scene);
        }
        catch
        {
            DiscardFailedLoad(scene, previousActive);
            throw;
        }
        if (!found)
        {
            DiscardFailedLoad(scene, previousActive);
            throw new ArgumentException($"Scene '{name}' is not in the content.", nameof(name));
        }
        if (mode == LoadSceneMode.Single)
        {
            // The new scene is active while the others go, so their unloading moves nothing.
            foreach (var other in s_scenes.ToArray())
            {
                if (other != scene)
                    Unload(other, raise: true);
            }
            activeSceneChanged?.Invoke(previousActive, scene);
        }
        else
        {
            s_active = previousActive ?? scene;
        }
        sceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>
    /// Loads the content scene over the next frames: the content is looked up, then built, then the load completes
    /// (<see cref="sceneLoaded"/> is raised when it is built). A scene that is not in the content ends the operation
    /// with its error, leaving no scene behind.
    /// </summary>
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var operation = new SceneOperation();
        operation.Begin(LoadSteps(operation, name, mode));
        s_operations.Add(operation);
        return operation;
    }

    /// <summary>Unloads the scene over the next frames: its objects are destroyed, then the scene is forgotten.</summary>
    public static SceneOperation UnloadSceneAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!s_scenes.Contains(scene))
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        var operation = new SceneOperation { scene = scene };
        operation.Begin(UnloadSteps(scene));
        s_operations.Add(operation);
        return operation;
    }

    private static IEnumerator<float> LoadSteps(SceneOperation operation, string name, LoadSceneMode mode)
    {
        yield return 0.1f;
        if (SceneBuilder is null)
            throw new InvalidOperationException($"Cannot load scene '{name}': no scene content is registered.");
        yield return 0.5f;
        operation.scene = LoadScene(name, mode);
        yield return 0.9f;
    }

    private static IEnumerator<float> UnloadSteps(Scene scene)
    {
        yield return 0.1f;
        if (!s_scenes.Contains(scene))
            yield break;
        foreach (var root in scene.RootTransforms.ToArray())
        {
            if (!root.IsDestroyed)
                EngineWorld.DestroyNow(root.sceneObject);
        }
        yield return 0.5f;
        if (s_scenes.Contains(scene))
            Unload(scene, raise: true);
    }

    /// <summary>Steps every running operation once, in the order they were started.</summary>
    internal static void StepOperations()
    {
        if (s_operations.Count == 0)
            return;
        foreach (var operation in s_operations.ToArray())
        {
            if (!operation.Step())
                s_operations.Remove(operation);
        }
    }

    private static void DiscardFailedLoad(Scene scene, Scene? previousActive)
    {
        s_active = previousActive;
        Unload(scene, raise: false);
    }

    /// <summary>Destroys every object of the scene now and forgets the scene.</summary>
    public static void UnloadScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!s_scenes.Contains(scene))
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        Unload(scene, raise: true);
    }

    private static void Unload(Scene scene, bool raise)
    {
        foreach (var root in scene.RootTransforms.ToArray())
        {
            if (!root.IsDestroyed)
                EngineWorld.DestroyNow(root.sceneObject);
        }
        scene.isLoaded = false;
        s_scenes.Remove(scene);
        if (s_active == scene)
        {
            s_active = s_scenes.Count > 0 ? s_scenes[0] : null;
            if (s_active is not null)
                activeSceneChanged?.Invoke(scene, s_active);
        }
        if (raise)
            sceneUnloaded?.Invoke(scene);
    }

    /// <summary>Moves a root object (and everything below it) into another loaded scene.</summary>
    public static void MoveSceneObjectToScene(SceneObject obj, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(scene);
        if (obj.IsDestroyed)
            throw new ObjectDestroyedException(nameof(SceneObject), obj.Name);
        if (!scene.isLoaded)
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        obj.MoveToScene(scene);
    }

    private static Scene NewScene(string name) => new(name, s_nextHandle++);

    internal static void Reset()
    {
        foreach (var s in LoadedScenes.Append(s_templates).OfType<Scene>().ToArray())
        {
            foreach (var root in s.RootTransforms.ToArray())
            {
                if (!root.IsDestroyed)
                    EngineWorld.DestroyNow(root.sceneObject);
            }
            s.isLoaded = false;
        }
        s_scenes.Clear();
        s_operations.Clear();
        s_active = null;
        s_persistent = null;
        s_templates = null;
        activeSceneChanged = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        SceneBuilder = null;
    }
}
