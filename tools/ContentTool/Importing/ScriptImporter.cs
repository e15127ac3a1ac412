using Platform.Content;
using Platform.Scene;

namespace ContentTool.Importing;

/// <summary>Lua scripts: shipped as ".txt" text assets with their bytes unchanged.</summary>
public sealed class ScriptImporter : IContentImporter
{
    public string Id => "script/1";

    public IAssetKind Kind => TextAssetKind.Instance;

    public IReadOnlyList<string> Extensions { get; } = [".lua"];

    public string AssetExtension(string sourceExtension) => ".txt";

    public EngineObject Import(string sourcePath, byte[] bytes) => new TextAsset(bytes);
}
