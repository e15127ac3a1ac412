namespace Platform.Scene;

/// <summary>
/// A part attached to one <see cref="SceneObject"/>. Components are created only through
/// <see cref="SceneObject.AddComponent{T}()"/> (or by cloning); the constructor must not touch the scene.
/// </summary>
public abstract class Component : EngineObject
{
    [NonSerialized] private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject sceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
        }
    }

    public Transform transform => sceneObject.transform;

    public override string Name
    {
        get => _sceneObject?.Name ?? base.Name;
        set
        {
            if (_sceneObject is not null)
                _sceneObject.Name = value;
            else
                base.Name = value;
        }
    }

    public string tag => sceneObject.tag;

    internal SceneObject? OwnerOrNull => _sceneObject;

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void MarkDestroyed() => IsDestroyed = true;

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public Component? GetComponent(Type type) => sceneObject.GetComponent(type);
    public Component? GetComponent(string typeName) => sceneObject.GetComponent(typeName);
    public T[] GetComponents<T>() where T : class => sceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Engine hook: the component was just attached (before any life-cycle call).</summary>
    internal virtual void OnAttachedInternal() { }

    /// <summary>Engine hook: the owner became active or inactive in the hierarchy.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Engine hook: the UI rectangle of the owner changed size.</summary>
    internal virtual void OnRectTransformDimensionsChange() { }

    /// <summary>Engine hook: the component is being removed for good.</summary>
    internal virtual void OnRemovedInternal() { }
}
