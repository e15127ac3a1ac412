using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Base of the image effects that hand shader parameters to the element's material at each mesh rebuild (the mesh
/// itself is unchanged): it keeps the element's material in <see cref="baseMat"/>, draws with <see cref="customMat"/>
/// (a copy named "..._Instance" with <see cref="isInstance"/>, else the material itself), and answers a material
/// offered by someone else (a mask) with a copy of it per offered material, kept in <see cref="dic"/>.
/// </summary>
public abstract class UIMaterialMeshEffect : BaseMeshEffect, IMaterialModifier
{
    // Run-time state: a copy of the object (a highlight copy, a pooled clone) makes its own.
    [NonSerialized] public Material? baseMat;
    [NonSerialized] public Material? customMat;
    public bool isInstance;

    /// <summary>The sprite's outer texture rectangle: u min, v min, u max, v max.</summary>
    public Vector4 uvRect;

    [NonSerialized] public Dictionary<Material, Material> dic = [];

    protected override void OnEnable()
    {
        var g = graphic;
        if (g is not null && !ReferenceEquals(g.material, baseMat))
        {
            ForgetCopies();
            baseMat = g.material;
            customMat = isInstance ? new Material(baseMat) { Name = baseMat.Name + "_Instance" } : baseMat;
        }
        g?.SetMaterialDirty();
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (graphic is { IsDestroyed: false } g)
            g.SetMaterialDirty();
    }

    protected override void OnDestroy() => ForgetCopies();

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled)
            return;
        uvRect = graphic is Image { overrideSprite: { } sprite } ? sprite.outerUV : new Vector4(0f, 0f, 1f, 1f);
        if (customMat is not null)
            WriteParameters(customMat);
        foreach (var copy in dic.Values)
            WriteParameters(copy);
    }

    public Material GetModifiedMaterial(Material baseMaterial)
    {
        if (!isActiveAndEnabled || customMat is null)
            return baseMaterial;
        if (ReferenceEquals(baseMaterial, graphic?.material))
            return customMat;
        if (!dic.TryGetValue(baseMaterial, out var copy))
        {
            copy = new Material(baseMaterial) { Name = baseMaterial.Name + "_Instance" };
            WriteParameters(copy);
            dic.Add(baseMaterial, copy);
        }
        return copy;
    }

    /// <summary>Writes this effect's parameters to <paramref name="material"/>.</summary>
    protected abstract void WriteParameters(Material material);

    // Materials hold no GPU resource of their own (programs are per shader), so copies are just dropped.
    private void ForgetCopies()
    {
        dic ??= [];
        dic.Clear();
        customMat = null;
        baseMat = null;
    }
}
