namespace Platform.Rendering;

/// <summary>
/// Late binding of sprite atlases: when content refers to an atlas by tag that is not loaded yet,
/// <see cref="RequestAtlas"/> asks whoever listens on <see cref="atlasRequested"/> to load it and
/// hand it to the answer callback. Main thread only.
/// </summary>
public static class SpriteAtlasManager
{
    /// <summary>Raised with the tag and the callback that receives the atlas.</summary>
    public static event Action<string, Action<SpriteAtlas>>? atlasRequested;

    /// <summary>Raised whenever an atlas is handed to a request's callback.</summary>
    public static event Action<SpriteAtlas>? atlasRegistered;

    /// <summary>Asks the listeners for the atlas of that tag; false when nobody listens.</summary>
    public static bool RequestAtlas(string tag, Action<SpriteAtlas> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(onLoaded);
        var handler = atlasRequested;
        if (handler is null)
            return false;
        handler(tag, atlas =>
        {
            onLoaded(atlas);
            atlasRegistered?.Invoke(atlas);
        });
        return true;
    }
}
