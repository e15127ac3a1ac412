using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Dissolves an image through its own copy of <see cref="materialDissolve"/>: while <see cref="isPlayAni"/> is set,
/// "_dissolve_intensity" follows <see cref="dissolveValue"/> (which an animation or a script drives).
/// </summary>
public sealed class UIImgDissolve : Behaviour
{
    public static readonly int DissolveIntensity = Shader.PropertyToID("_dissolve_intensity");

    /// <summary>The material the image's copy is made from.</summary>
    public Material? materialDissolve;

    public Image? image;

    public bool isPlayAni;

    public float dissolveValue;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        if (image is null)
            Log.Warning("UIImgDissolve on '{0}': the object has no image to dissolve.", sceneObject.Name);
        else if (materialDissolve is null)
            Log.Warning("UIImgDissolve on '{0}': no dissolve material is set.", sceneObject.Name);
        else
            image.material = new Material(materialDissolve) { Name = materialDissolve.Name + "_Instance" };
    }

    protected override void Update()
    {
        if (isPlayAni)
            Write(dissolveValue);
    }

    /// <summary>Sets the intensity to 0.</summary>
    public void DissolveHide() => Write(0f);

    /// <summary>Sets the intensity to 2.</summary>
    public void DissolveShow() => Write(2f);

    private void Write(float value)
    {
        if (image is null || image.usesDefaultMaterial)
            return;
        var material = image.material;
        if (material.GetFloat(DissolveIntensity) != value)
            material.SetFloat(DissolveIntensity, value);
    }
}
