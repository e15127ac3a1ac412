using Platform.Mathematics;
using Platform.Rendering;

namespace Vireo;

/// <summary>
/// The picture of a reel icon: a UI image with a sprite and a tint that can be switched on and off.
/// The UI toolkit's image implements it; <see cref="ReelImage"/> stands in until then.
/// </summary>
public interface IIconImage
{
    Sprite? sprite { get; set; }

    Color color { get; set; }

    /// <summary>Drawn or not; the object stays where it is.</summary>
    bool enabled { get; set; }
}
