using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Base of mesh effects: components that rewrite their element's mesh in <see cref="ModifyMesh"/>.
/// Enabling, disabling or destroying the effect rebuilds the element's mesh.
/// </summary>
public abstract class BaseMeshEffect : Behaviour, IMeshModifier
{
    /// <summary>The UI element on the same object, if any.</summary>
    protected Graphic? graphic => OwnerOrNull is null ? null : GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vh);

    protected override void OnEnable() => graphic?.SetVerticesDirty();

    protected override void OnDisable()
    {
        if (OwnerOrNull is { IsDestroyed: false })
            graphic?.SetVerticesDirty();
    }
}
