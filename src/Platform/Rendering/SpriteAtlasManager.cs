using Platform.Services;

namespace Platform.Rendering;

/// <summary>
/// Late binding of sprite atlases: when content refers to an atlas by tag that is not loaded yet,
/// <see cref="RequestAtlas"/> asks whoever listens on <see cref="atlasRequested"/> to load it and
/// hand it to the answer callback. Atlases handed over are remembered by tag, so later references find them
/// at once (<see cref="FindLoaded"/>). Main thread only.
/// </summary>
public static class SpriteAtlasManager
{
    private static readonly Dictionary<string, SpriteAtlas> s_loaded = new(StringComparer.Ordinal);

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
            if (atlas is null || atlas.IsDestroyed)
                return;
            s_loaded[tag] = atlas;
            onLoaded(atlas);
            atlasRegistered?.Invoke(atlas);
        });
        return true;
    }

    /// <summary>The atlas handed to an earlier request for that tag, unless it was destroyed since.</summary>
    public static SpriteAtlas? FindLoaded(string tag)
    {
        if (!s_loaded.TryGetValue(tag, out var atlas))
            return null;
        if (!atlas.IsDestroyed)
            return atlas;
        s_loaded.Remove(tag);
        return null;
    }

    /// <summary>
    /// Gives <paramref name="bind"/> the sprite <paramref name="name"/> of the atlas <paramref name="tag"/>: at once when
    /// the atlas is known, else when a listener answers the request. A sprite missing from its atlas is logged, naming both.
    /// </summary>
    public static void BindSprite(string tag, string name, Action<Sprite> bind)
    {
        ArgumentNullException.ThrowIfNull(bind);
        if (FindLoaded(tag) is { } loaded)
        {
            Give(loaded, name, bind);
            return;
        }
        if (!RequestAtlas(tag, atlas => Give(atlas, name, bind)))
            PlatformLog.Warning($"The sprite '{name}' waits for the atlas '{tag}', but nothing answers atlas requests.");
    }

    private static void Give(SpriteAtlas atlas, string name, Action<Sprite> bind)
    {
        if (atlas.GetSprite(name) is { } sprite)
            bind(sprite);
        else
            PlatformLog.Error($"The atlas '{atlas.tag}' has no sprite '{name}'.");
    }

    internal static void Reset()
    {
        s_loaded.Clear();
        atlasRequested = null;
        atlasRegistered = null;
    }
}
