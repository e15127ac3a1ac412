using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Drives one vector parameter of an image's material from <see cref="propValue"/>, writing only when it moved.
/// Every shared instance, whatever its share name, goes under one class-wide mark: one of them writes per frame.
/// </summary>
public sealed class ShaderPropertyVector : Behaviour
{
    // Below this squared distance the value counts as unchanged.
    private const float Unchanged = 9.9999994e-11f;

    /// <summary>Whether a shared instance wrote this frame.</summary>
    public static bool updated;

    public bool shareMaterial;
    public string shareName = "";
    public Material? material;
    public string propName = "";
    public Vector4 propValue;
    public Vector4 propValueLast;

    protected override void Awake()
    {
        if (GetComponent<Image>() is not { } image)
        {
            Log.Warning("ShaderPropertyVector on '{0}': the object has no image.", sceneObject.Name);
            return;
        }
        material = image.material;
        if (!shareMaterial)
            image.material = material = new Material(material) { Name = material.Name + "_Instance" };
        if (!string.IsNullOrEmpty(propName))
            propValue = propValueLast = material.GetVector(propName);
    }

    protected override void Update() => updated = false;

    protected override void LateUpdate()
    {
        if (material is null || string.IsNullOrEmpty(propName))
            return;
        if (shareMaterial && updated)
            return;
        if (Vector4.DistanceSquared(propValue, propValueLast) >= Unchanged)
        {
            material.SetVector(propName, propValue);
            propValueLast = propValue;
        }
        updated = true;
    }
}
