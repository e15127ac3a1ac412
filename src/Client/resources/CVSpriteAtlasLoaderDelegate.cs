using Platform.Rendering;

namespace Vireo;

/// <summary>Completion of a <see cref="VSpriteAtlasLoader"/>: whether it loaded, and the sprite asked for.</summary>
public delegate void CVSpriteAtlasLoaderDelegate(bool isOk, Sprite? sprite);
