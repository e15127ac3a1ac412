/*
 * Wraps one AssetFileLoader: Init starts it, its completion callback finishes this loader with the
 * same result, and disposal releases it.
 */
using Platform.Lua;
using Platform.Rendering;

namespace Vireo;

/// <summary>One sprite asset by path through an <see cref="AssetFileLoader"/>; shared by path. Main thread only.</summary>
[LuaExport]
public sealed class SpriteLoader : AbstractResourceLoader
{
    [LuaHide]
    public AssetFileLoader? AssetFileBridge { get; private set; }

    public string Path { get; private set; } = "";

    /// <summary>The loaded sprite, or null.</summary>
    public Sprite? Asset => ResultObject as Sprite;

    public override float Progress
    {
        // Until Init has assigned the inner loader, and again after disposal, the base value
        // answers.
        get => AssetFileBridge?.Progress ?? base.Progress;
        protected set => base.Progress = value;
    }

    public static SpriteLoader Load(string path, CSpriteLoaderDelegate? callback = null)
    {
        // A result that is not a sprite reaches the callback as null, with isOk passed on
        // unchanged.
        LoaderDelgate? wrapped = callback is null ? null : (isOk, result) => callback(isOk, result as Sprite);
        return AutoNew<SpriteLoader>(path, wrapped);
    }

    public override void Init(string url, params object?[] args)
    {
        base.Init(url, args);
        Path = url;
        AssetFileBridge = AssetFileLoader.Load(url, (_, result) => OnFinish(result));
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        AssetFileBridge?.Release();
        AssetFileBridge = null;
    }
}
