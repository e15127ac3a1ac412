namespace Platform.Scene;

/// <summary>
/// Base of everything the engine can destroy: scene objects, components and assets.
/// A destroyed object stays a valid .NET reference but reports <see cref="IsDestroyed"/>,
/// and code that hands engine objects to scripts treats it as absent.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame, or at once).</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True for null and for destroyed objects, the test scripts and components use.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of this frame, or <paramref name="delay"/> seconds of game time later.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        EngineWorld.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys the object now, with its disable and destroy calls.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        EngineWorld.DestroyNow(obj);
    }

    /// <summary>Copies a scene object (or the object of a component) with its whole tree; see <see cref="Instantiate{T}(T, Transform?, bool)"/>.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Instantiate(original, null, false);

    /// <summary>
    /// Copies the tree of <paramref name="original"/> under <paramref name="parent"/> (or as a root of the
    /// active scene). With <paramref name="worldPositionStays"/> the copy keeps the original's world
    /// placement; otherwise it takes the original's local values under the new parent.
    /// For a component, the copy's matching component is returned.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
            throw new ObjectDestroyedException(original.GetType().Name, original._name);
        if (parent is { IsDestroyed: true })
            throw new ObjectDestroyedException(nameof(Transform), parent._name);
        switch (original)
        {
            case SceneObject o:
                return (T)(EngineObject)ObjectCloner.Clone(o, parent, worldPositionStays);
            case Component c:
            {
                var owner = c.sceneObject;
                var copy = ObjectCloner.Clone(owner, parent, worldPositionStays);
                var index = owner.Components.IndexOf(c);
                return (T)(EngineObject)copy.Components[index];
            }
            default:
                return (T)(original.CloneAsset() ??
                    throw new NotSupportedException($"{original.GetType().Name} '{original._name}' cannot be copied."));
        }
    }

    /// <summary>Keeps the root of <paramref name="obj"/> alive across scene changes.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var so = obj switch
        {
            SceneObject o => o,
            Component c => c.sceneObject,
            _ => throw new ArgumentException($"{obj.GetType().Name} is not a scene object or component.", nameof(obj)),
        };
        if (so.IsDestroyed)
            throw new ObjectDestroyedException(nameof(SceneObject), so.Name);
        so.transform.root.sceneObject.MoveToScene(SceneManager.PersistentScene);
    }

    /// <summary>Assets override this to give a copy of themselves to <see cref="Instantiate{T}(T)"/>.</summary>
    internal virtual EngineObject? CloneAsset() => null;

    /// <summary>Destroys an object that is not part of a scene (assets); assets release what they hold here.</summary>
    internal virtual void DestroyAsset() => IsDestroyed = true;

    /// <summary>Throws the error every member of a destroyed object gives.</summary>
    protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new ObjectDestroyedException(GetType().Name, Name);
    }

    public override string ToString() => $"{_name} ({GetType().Name})";
}
