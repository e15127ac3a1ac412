using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A component that chooses the material the UI element on its object draws with. The toolkit asks
/// in the layout phase when the element's material is rebuilt, passing the material offered so far
/// (the element's own, or what an earlier modifier answered), in component order.
/// </summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}
