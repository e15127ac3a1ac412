namespace Platform.Scene;

/// <summary>
/// A set of root scene objects. Scenes are created, loaded additively, made active and unloaded
/// through <see cref="SceneManager"/>; new objects go to the active scene.
/// </summary>
public sealed class Scene
{
    private readonly SiblingList _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>A number unique among the scenes of this run.</summary>
    public int Handle { get; }

    public bool isLoaded { get; internal set; } = true;

    public int rootCount => _roots.Count;

    internal SiblingList RootTransforms => _roots;

    public SceneObject[] GetRootSceneObjects()
    {
        var result = new SceneObject[_roots.Count];
        for (var i = 0; i < result.Length; i++)
            result[i] = _roots[i].sceneObject;
        return result;
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o.transform);

    internal void AddRoot(SceneObject o)
    {
        if (!_roots.Contains(o.transform))
            _roots.Add(o.transform);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o.transform);

    public override string ToString() => Name;
}
