using Platform.Lua;
using Platform.Rendering;

namespace Vireo;

/// <summary>One sprite atlas asset by path through an <see cref="AssetFileLoader"/>; shared by path. Main thread only.</summary>
[LuaExport]
public sealed class VSpriteAtlasLoader : AbstractResourceLoader
{
    [LuaHide]
    public AssetFileLoader? AssetFileBridge { get; private set; }

    public string Path { get; private set; } = "";

    /// <summary>The loaded atlas, or null.</summary>
    public SpriteAtlas? Asset => ResultObject as SpriteAtlas;

    public override float Progress
    {
        get => AssetFileBridge?.Progress ?? base.Progress;
        protected set => base.Progress = value;
    }

    /// <summary>The atlas at <paramref name="path"/>; the callback receives its sprite named <paramref name="spriteName"/> (null when absent).</summary>
    public static VSpriteAtlasLoader Load(string path, string spriteName, CVSpriteAtlasLoaderDelegate? callback = null)
    {
        LoaderDelgate? wrapped = callback is null ? null : (isOk, result) => callback(isOk, (result as SpriteAtlas)?.GetSprite(spriteName));
        return AutoNew<VSpriteAtlasLoader>(path, wrapped);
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
