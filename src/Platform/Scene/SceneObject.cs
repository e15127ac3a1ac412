/*
 * Builds tree nodes that own ordered components, and answers lookups by type, name or tag. The
 * constructor wires up a transform, registers the object as a root of the active scene, then
 * attaches components. Effective activity is cached per object: toggling, reparenting and
 * attaching end in activity callbacks on components, and a refresh descends only while the cached
 * value changes. The scene reference is shared by a whole subtree and rewritten when a branch
 * moves. Finds walk the scenes supplied by SceneManager depth first.
 */
using System.Buffers;

namespace Platform.Scene;

/// <summary>
/// A node of the scene: a name, an active flag, one <see cref="Transform"/> and ordered components.
/// New objects are active and go to the active scene as roots. Main thread only.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    /// <summary>
    /// The transform sits in this list with the other components; it is added first, and swapping
    /// it for a RectTransform reuses its slot.
    /// </summary>
    private readonly List<Component> _components = [];
    /// <summary>
    /// Not readonly, because AddTransform can replace it. A Transform reference kept from before
    /// such a swap points to a destroyed component.
    /// </summary>
    private Transform _transform;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of _activeSelf combined with the parent's activity. RefreshActiveInHierarchy
    /// recomputes it, so a change to either input must be followed by that call.
    /// </summary>
    private bool _activeInHierarchy;
    /// <summary>
    /// For a child this must equal the parent's scene; SetSceneRecursive maintains that.
    /// Destruction sets it to null.
    /// </summary>
    private Scene? _scene;
    private int _layer;

    public SceneObject() : this("New Object") { }

    /// <summary>Creates an active root object in the active scene, then adds <paramref name="components"/> in order.</summary>
    public SceneObject(string name, params Type[] components)
    {
        Name = name;
        // The transform kind is settled up front, so asking for a RectTransform here needs no
        // later swap and its position in the arguments doesn't matter.
        var rect = Array.IndexOf(components, typeof(RectTransform)) >= 0;
        _transform = rect ? new RectTransform() : new Transform();
        _components.Add(_transform);
        _transform.Attach(this);
        _transform.OnAttachedInternal();
        _scene = SceneManager.GetActiveSceneInternal();
        _scene.AddRoot(this);
        // Set directly, since a new root has no parent to consult. It must precede the component
        // loop: AttachComponent reads it to decide whether a new Behaviour gets its activation
        // call.
        _activeInHierarchy = true;
        EngineWorld.OnObjectCreated(this);
        foreach (var type in components)
        {
            // RectTransform was already created above, so it is skipped.
            if (type != typeof(RectTransform))
                AddComponent(type);
        }
    }

    public Transform transform => _transform;

    public string tag { get; set; } = UntaggedTag;

    public int layer
    {
        get => _layer;
        set
        {
            // The unsigned cast checks both ends at once: -1 becomes 4294967295 and is rejected
            // along with 32.
            if ((uint)value > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>Marks an object that never moves; a flag for content and scripts, copied by cloning.</summary>
    public bool isStatic { get; set; }

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// The cached flag is not cleared on destruction, so the extra test makes a destroyed object
    /// read as inactive.
    /// </summary>
    public bool activeInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene scene => _scene ?? throw new ObjectDestroyedException(nameof(SceneObject), Name);

    /// <summary>
    /// Gives null for a destroyed object, where the public property throws.
    /// </summary>
    internal Scene? SceneOrNull => _scene;

    /// <summary>True when the object lives in the scene that survives scene changes.</summary>
    public bool survivesSceneChange => _scene == SceneManager.PersistentSceneOrNull;

    public int componentCount => _components.Count;

    internal List<Component> Components => _components;

    /// <summary>For a content template root: the active flag its copies take (the template itself stays inactive).</summary>
    internal bool? TemplateActive { get; set; }

    // ----- components -----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        // An object has exactly one transform, so transform types go to a path that returns or
        // replaces the current one instead of appending a second.
        if (typeof(Transform).IsAssignableFrom(type))
            return AddTransform(type);
        Component c;
        try
        {
            // Accepts a non-public parameterless constructor too. Only a missing constructor is
            // translated below; an exception thrown inside the constructor reaches the caller
            // wrapped by reflection.
            c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException e)
        {
            throw new ArgumentException($"{type.FullName} has no constructor without arguments.", nameof(type), e);
        }
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// The component is listed and knows its owner before any callback runs, so a callback can
    /// already find it through GetComponent. On an inactive object the activation call is left to a
    /// later RefreshActiveInHierarchy.
    /// </summary>
    internal void AttachComponent(Component c)
    {
        _components.Add(c);
        c.Attach(this);
        c.OnAttachedInternal();
        if (c is Behaviour b && activeInHierarchy)
            b.OnHierarchyActiveChanged(true);
    }

    private Component AddTransform(Type type)
    {
        if (type == _transform.GetType())
            return _transform;
        // The only permitted change is from a plain Transform to a RectTransform; asking for a
        // plain Transform on an object that has a RectTransform throws.
        if (type != typeof(RectTransform) || _transform is RectTransform)
            throw new InvalidOperationException($"'{Name}' already has a {_transform.GetType().Name}.");
        // Swap the plain transform for a UI rectangle, keeping its place and local values.
        var old = _transform;
        var rect = new RectTransform();
        rect.Attach(this);
        rect.CopyLocalFrom(old);
        // Parent, index and children are read while the old transform is still linked in. The
        // children are copied because reparenting them below alters the list being walked.
        var parent = old.parent;
        var index = old.GetSiblingIndex();
        var children = old.Children.ToArray();
        _transform = rect;
        _components[_components.IndexOf(old)] = rect;
        if (parent is not null)
        {
            var siblings = parent.Children;
            // Assigning through the indexer puts the new transform in the old one's slot, so
            // sibling order is unchanged.
            siblings[siblings.IndexOf(old)] = rect;
            rect.AdoptParent(parent);
        }
        else
        {
            var roots = _scene!.RootTransforms;
            roots[index] = rect;
        }
        foreach (var child in children)
            child.SetParent(rect, false);
        // Done last, once the children have moved to the new transform and nothing in the tree
        // hangs from the old one.
        old.MarkDestroyed();
        rect.OnAttachedInternal();
        return rect;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            // T may be an interface. Destroyed components can still be in the list, so they are
            // filtered out here; the first live match in component order wins.
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        }
        return null;
    }

    /// <summary>The first component whose type's full name (or short name) is <paramref name="typeName"/>, base types included.</summary>
    public Component? GetComponent(string typeName)
    {
        ArgumentNullException.ThrowIfNull(typeName);
        foreach (var c in _components)
        {
            if (c.IsDestroyed)
                continue;
            // Climbs from the concrete type and stops before Component. For example, "Transform"
            // matches a RectTransform through its base type.
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            {
                if (t.FullName == typeName || t.Name == typeName)
                    return c;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>
    /// Appends without clearing the list, which lets CollectInChildren and FindObjectsOfType gather
    /// from many objects into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
    }

    /// <summary>
    /// Depth first, starting with this object: a match deep under the first child beats a direct
    /// match on the second. Unless inactive objects are included, an inactive one hides its whole
    /// subtree.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _transform.Children)
        {
            if (child.sceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        GetComponents(list);
        foreach (var child in _transform.Children)
            child.sceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t.parent)
        {
            var o = t.sceneObject;
            // Skips this level but keeps climbing, since an inactive object can have an active
            // ancestor.
            if (!includeInactive && !o.activeInHierarchy)
                continue;
            if (o.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    // ----- activity -----

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value)
            return;
        _activeSelf = value;
        // Bumped whenever the own flag changes, even if a inactive parent means the effective
        // state stays the same.
        Transform.HierarchyVersion++;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = _transform.parent;
        // With an inactive parent, SetActive(true) on a child yields false here, equal to the
        // cached value, so no callbacks run. Stopping then is enough, because the descendants'
        // activity depends on this value and their own flags.
        var now = _activeSelf && (parent is null || parent.sceneObject.activeInHierarchy);
        if (now == _activeInHierarchy || IsDestroyed)
            return;
        _activeInHierarchy = now;
        // Calls may add or destroy components and children; walk copies. The copies are rented, so
        // showing and hiding pooled objects every frame costs no garbage.
        var count = _components.Count;
        // A rented array may be longer than asked for, so the loops run to count and not to the
        // array's length.
        var components = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                // A callback may toggle this object again. The nested refresh then makes its own
                // calls, and this test stops the outer loop from sending the outdated state to the
                // remaining components.
                if (!c.IsDestroyed && _activeInHierarchy == now)
                    c.OnHierarchyActiveChanged(now);
            }
        }
        finally
        {
            // Cleared on return so that the shared pool does not keep components alive.
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
        var children = _transform.Children;
        count = children.Count;
        var copy = ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(copy);
        try
        {
            // Each child recomputes from this object's current state, not from the local value, so
            // a toggle made during the callbacks above is respected.
            for (var i = 0; i < count; i++)
                copy[i].sceneObject.RefreshActiveInHierarchy();
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(copy, clearArray: true);
        }
    }

    /// <summary>
    /// Keeps root lists, scene and activity in step after a reparent. An object that loses its
    /// parent becomes a root of the scene it was already in.
    /// </summary>
    internal void OnParentChanged(Transform? oldParent, Transform? newParent)
    {
        if (newParent is null)
        {
            _scene?.AddRoot(this);
        }
        else
        {
            // Must come before SetSceneRecursive, which overwrites _scene; afterwards the old
            // scene's root list could no longer be reached from here. Only a former root is in
            // that list.
            if (oldParent is null)
                _scene?.RemoveRoot(this);
            SetSceneRecursive(newParent.sceneObject._scene);
        }
        // The new parent may differ in activity from the old one, so the cached flag is recomputed
        // after every move.
        RefreshActiveInHierarchy();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in _transform.Children)
            child.sceneObject.SetSceneRecursive(scene);
    }

    /// <summary>Moves a root object (and its subtree) to another scene.</summary>
    internal void MoveToScene(Scene target)
    {
        if (_transform.parent is not null)
            throw new InvalidOperationException($"Only root objects can move between scenes; '{Name}' has a parent.");
        if (_scene == target)
            return;
        // Leaves the old root list while _scene still names it. No activity refresh is needed, as
        // a root's activity depends on its own flag alone.
        _scene?.RemoveRoot(this);
        SetSceneRecursive(target);
        target.AddRoot(this);
    }

    /// <summary>
    /// Marks this object only; it does not walk the children. From here on the scene property
    /// throws and activeInHierarchy is false.
    /// </summary>
    internal void MarkDestroyedTree()
    {
        IsDestroyed = true;
        _scene = null;
    }

    // ----- finding -----

    /// <summary>
    /// An active object by name in any loaded scene; a name with slashes is a path from a root ("Canvas/Panel/Button").
    /// </summary>
    public static SceneObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Contains('/'))
        {
            // "Canvas/Panel/Button" splits into root "Canvas" and rest "Panel/Button". "/Canvas"
            // leaves an empty rest, so the leading slash limits the search to roots.
            var trimmed = name.TrimStart('/');
            var slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            var rest = slash < 0 ? "" : trimmed[(slash + 1)..];
            foreach (var scene in SceneManager.LoadedScenes)
            {
                foreach (var root in scene.RootTransforms)
                {
                    if (root.Name != rootName)
                        continue;
                    var t = rest.Length == 0 ? root : root.Find(rest);
                    // Root names may repeat, so a missing or inactive target moves on to the next
                    // root with that name instead of ending the search.
                    if (t is not null && t.sceneObject.activeInHierarchy)
                        return t.sceneObject;
                }
            }
            return null;
        }
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.RootTransforms)
            {
                if (FindActive(root, name) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Tests the object before its children and drops an inactive subtree whole, since nothing
    /// below an inactive object can be active.
    /// </summary>
    private static SceneObject? FindActive(Transform t, string name)
    {
        var o = t.sceneObject;
        if (!o.activeInHierarchy)
            return null;
        if (o.Name == name)
            return o;
        foreach (var c in t.Children)
        {
            if (FindActive(c, name) is { } found)
                return found;
        }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in EnumerateAll(includeInactive: false))
        {
            if (o.tag == tag)
                return o;
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in EnumerateAll(includeInactive))
            o.GetComponents(list);
        return [.. list];
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in EnumerateAll(includeInactive))
        {
            if (o.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    internal static IEnumerable<SceneObject> EnumerateAll(bool includeInactive)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            // Walks a copy because callers run their own code between results, and a sibling list
            // throws if it changes while being enumerated.
            foreach (var root in scene.RootTransforms.ToArray())
            {
                foreach (var o in EnumerateTree(root, includeInactive))
                    yield return o;
            }
        }
    }

    private static IEnumerable<SceneObject> EnumerateTree(Transform t, bool includeInactive)
    {
        var o = t.sceneObject;
        if (!includeInactive && !o.activeInHierarchy)
            yield break;
        yield return o;
        // The copy is taken only when the caller asks for the next object, so children added to
        // the object just returned are still visited.
        foreach (var c in t.Children.ToArray())
        {
            foreach (var d in EnumerateTree(c, includeInactive))
                yield return d;
        }
    }
}
