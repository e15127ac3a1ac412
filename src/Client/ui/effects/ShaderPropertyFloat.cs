using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Drives one float parameter of an image's material from <see cref="propValue"/> (which an animation or a script
/// moves), writing only when it changed. With <see cref="shareMaterial"/> the image keeps its shared material and
/// of all instances with the same <see cref="shareName"/> one writes per frame.
/// </summary>
public sealed class ShaderPropertyFloat : Behaviour
{
    /// <summary>Per share name: whether an instance wrote the shared material this frame.</summary>
    public static readonly Dictionary<string, bool> updateFlags = new(StringComparer.Ordinal);

    public bool shareMaterial;
    public string shareName = "";
    public Material? material;
    public string propName = "";
    public float propValue;
    public float propValueLast;

    protected override void Awake()
    {
        if (GetComponent<Image>() is not { } image)
        {
            Log.Warning("ShaderPropertyFloat on '{0}': the object has no image.", sceneObject.Name);
            return;
        }
        material = image.material;
        if (!shareMaterial)
            image.material = material = new Material(material) { Name = material.Name + "_Instance" };
        if (!string.IsNullOrEmpty(propName))
            propValue = propValueLast = material.GetFloat(propName);
        if (shareMaterial)
            updateFlags[shareName] = false;
    }

    protected override void Update() => updateFlags[shareName] = false;

    protected override void LateUpdate()
    {
        if (material is null || string.IsNullOrEmpty(propName))
            return;
        if (shareMaterial && updateFlags.GetValueOrDefault(shareName))
            return;
        if (propValue != propValueLast)
        {
            material.SetFloat(propName, propValue);
            propValueLast = propValue;
        }
        updateFlags[shareName] = true;
    }
}
