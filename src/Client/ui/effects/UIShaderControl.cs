using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Gives the object's UI image (else its text) its own copy of <see cref="target"/> and keeps one float
/// (<see cref="propName"/>) and one colour (<see cref="propColorName"/>) of it at the values set here.
/// </summary>
public sealed class UIShaderControl : Behaviour
{
    /// <summary>The element's own copy of <see cref="target"/>.</summary>
    public Material? material;

    public Material? target;
    public string propName = "";
    public float propValue;
    public string propColorName = "";
    public Color propColor = Color.white;

    protected override void Awake()
    {
        if (target is null)
            return;
        Graphic? graphic = GetComponent<Image>();
        graphic ??= GetComponent<Text>();
        graphic ??= GetComponent<Graphic>();
        if (graphic is null)
        {
            Log.Warning("UIShaderControl on '{0}': the object has no UI graphic.", sceneObject.Name);
            return;
        }
        graphic.material = material = new Material(target) { Name = target.Name + "_Instance" };
    }

    protected override void Update()
    {
        if (material is null || target is null)
            return;
        if (!string.IsNullOrEmpty(propName) && material.GetFloat(propName) != propValue)
            material.SetFloat(propName, propValue);
        if (!string.IsNullOrEmpty(propColorName) && material.HasProperty(propColorName) && material.GetColor(propColorName) != propColor)
            material.SetColor(propColorName, propColor);
    }
}
