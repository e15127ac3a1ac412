using Platform.Rendering;

namespace Vireo;

/// <summary>Completion of a <see cref="SpriteLoader"/>: whether it loaded, and the sprite.</summary>
public delegate void CSpriteLoaderDelegate(bool isOk, Sprite? sprite);
