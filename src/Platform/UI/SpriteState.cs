using Platform.Rendering;

namespace Platform.UI;

/// <summary>The sprites of a sprite-swap transition; a missing one shows the image's own sprite.</summary>
public record struct SpriteState(Sprite? highlightedSprite, Sprite? pressedSprite, Sprite? selectedSprite, Sprite? disabledSprite);
