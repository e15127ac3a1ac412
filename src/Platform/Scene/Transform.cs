/*
 * Keeps each scene object's local position, rotation and scale as the source values and derives
 * its world matrix and rotation from them on demand. A change to a local value or parent marks the
 * transform and everything below it stale; the next world read runs Refresh, which pulls fresh
 * values from the parent first. World setters work the other way, turning the given value into the
 * parent's space and storing it as a local one. SetParent links both sides of the hierarchy and
 * can recompute the local values so that the object stays put.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Platform.Scene;

/// <summary>
/// Position, rotation and scale of a scene object, and its place in the hierarchy (parent and
/// ordered children). World values are cached and recomputed after a change above them.
/// Main thread only.
/// </summary>
public class Transform : Component
{
    [NonSerialized] private Transform? _parent;
    [NonSerialized] private readonly SiblingList _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    [NonSerialized] private Matrix4x4 _world = Matrix4x4.Identity;
    [NonSerialized] private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so the first world read computes the cache; only Refresh clears it.
    /// </summary>
    [NonSerialized] private bool _worldDirty = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    internal SiblingList Children => _children;

    /// <summary>The sibling list holding this transform (its parent's children or its scene's roots), and its slot there.</summary>
    [NonSerialized] internal SiblingList? Siblings;

    [NonSerialized] internal int SiblingSlot;

    public Transform GetChild(int index)
    {
        // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
        // comparison rejects both ends.
        if ((uint)index >= (uint)_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {_children.Count} children.");
        return _children[index];
    }

    // ----- local values -----

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            InvalidateWorld();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            InvalidateWorld();
        }
    }

    /// <summary>
    /// The angles are not stored but converted from the quaternion, so a read may give a different
    /// triple than was set for the same rotation.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            InvalidateWorld();
        }
    }

    // ----- world values -----

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // World rotation is parent * local, so the local one is the parent's inverse * value.
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring skew from rotated parents.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    /// <summary>
    /// The axes use rotation alone, so they keep unit length whatever the scale.
    /// </summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>
    /// A matrix with no inverse, as when a scale axis is 0, yields identity; InverseTransformPoint
    /// then returns its input unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>
    /// Points take scale, rotation and translation, directions rotation only, vectors scale and
    /// rotation. At position (10,0,0) with scale 2 and no rotation, (1,0,0) becomes (12,0,0),
    /// (1,0,0) and (2,0,0) in turn.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        // Written before the rotation, whose setter then invalidates once for both values.
        _localPosition = p;
        localRotation = r;
    }

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = EulerAngles.ToQuaternion(eulerDegrees);
        // The right-hand quaternion applies first: q on the left turns about world axes, q on the
        // right about the transform's own.
        if (worldSpace)
            rotation = q * rotation;
        else
            localRotation = _localRotation * q;
    }

    // ----- hierarchy -----

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> its world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (newParent == _parent)
            return;
        if (newParent is not null)
        {
            if (newParent.IsDestroyed)
                throw new ObjectDestroyedException(nameof(Transform), newParent.Name);
            // Starting at newParent itself also rejects parenting to this. A cycle would make the
            // upward walks, such as root and GetPath, run forever.
            for (var t = newParent; t is not null; t = t._parent)
            {
                if (t == this)
                    throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{newParent.Name}'.");
            }
        }

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (worldPositionStays)
        {
            // Read before the links change, because these values depend on the old parent.
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }

        var oldParent = _parent;
        oldParent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);

        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 gives local 3. Position comes last, through
            // the setter, which converts it with the new parent's matrix.
            _localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            _localRotation = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            InvalidateWorld();
            position = worldPos;
        }
        else
        {
            InvalidateWorld();
        }

        // Raised before the callbacks, so they already see the new version.
        HierarchyVersion++;
        OwnerOrNull?.OnParentChanged(oldParent, newParent);
        OnParentChangedInternal();
    }

    /// <summary>Grows on every re-parenting and sibling move, so caches of drawing order know to refresh.</summary>
    internal static int HierarchyVersion { get; set; }

    /// <summary>
    /// A parent axis scaled to 0 cannot be divided out, so the world value is kept as it is.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    internal virtual void OnParentChangedInternal() { }

    /// <summary>Takes <paramref name="p"/> as parent without touching its child list (used when a transform is swapped in place).</summary>
    internal void AdoptParent(Transform p)
    {
        // Unlike SetParent, this makes no destroyed or cycle check, leaves HierarchyVersion alone
        // and calls no hook.
        _parent = p;
        InvalidateWorld();
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? OwnerOrNull?.SceneOrNull?.RootIndexOf(OwnerOrNull) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = SiblingList();
        if (list is null)
            return;
        // Removal comes first, so the index counts the list without this transform: moving A to 1
        // in A, B, C gives B, A, C. The clamp lets int.MaxValue mean the end.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        HierarchyVersion++;
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private SiblingList? SiblingList() => _parent is not null ? _parent._children : OwnerOrNull?.SceneOrNull?.RootTransforms;

    internal virtual void OnSiblingOrderChanged() { }

    /// <summary>
    /// The walk starts at this transform, so it counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>Finds a descendant by a slash path of child names ("a/b/c"), or null.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
                continue;
            // The first child with the name wins and there is no backtracking: with two children
            // "a", "a/b" is null if only the second has "b". Empty parts are skipped, so "a//b"
            // equals "a/b".
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>The slash path of names from the root to this transform.</summary>
    public string GetPath()
    {
        // A stack lists the last push first, which puts the root in front. The root's own name is
        // included, whereas Find starts at the children's names.
        var parts = new Stack<string>();
        for (var t = this; t is not null; t = t._parent)
            parts.Push(t.Name);
        return string.Join('/', parts);
    }

    public void DetachChildren()
    {
        // SetParent removes the child from this list, which ends the loop and rules out a foreach
        // here.
        while (_children.Count > 0)
            _children[^1].SetParent(null, true);
    }

    // ----- caching -----

    /// <summary>Marks this transform's world values, and those of everything below it, stale.</summary>
    protected internal void InvalidateWorld()
    {
        // A stale transform has only stale descendants: they cannot refresh without refreshing it.
        if (_worldDirty)
            return;
        // The hook runs only on the step from fresh to stale, after the descendants are marked;
        // further changes with no world read between do not repeat it.
        _worldDirty = true;
        foreach (var c in _children)
            c.InvalidateWorld();
        OnWorldChanged();
    }

    internal virtual void OnWorldChanged() { }

    /// <summary>The local position used for the world matrix; UI rectangles derive it from their anchors.</summary>
    protected virtual Vector3 EffectiveLocalPosition => _localPosition;

    internal Vector3 RawLocalPosition
    {
        get => _localPosition;
        // Does not invalidate; the caller must call InvalidateWorld for world values to follow.
        set => _localPosition = value;
    }

    private void Refresh()
    {
        if (!_worldDirty)
            return;
        // Vectors multiply from the left, so scale applies first, then rotation, translation and
        // the parent's matrix. Local (1,0,0) under an unrotated parent at (10,0,0) with scale 2
        // lands at (12,0,0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(EffectiveLocalPosition);
        if (_parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // These getters refresh the parent first, so a transform is never fresh below a stale
            // one, the rule InvalidateWorld's early return relies on.
            _world = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _worldDirty = false;
    }

    internal void CopyLocalFrom(Transform source)
    {
        // Copies the stored values, not EffectiveLocalPosition, and leaves the parent alone, so
        // world placement can differ from the source's under another parent.
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        InvalidateWorld();
    }
}
