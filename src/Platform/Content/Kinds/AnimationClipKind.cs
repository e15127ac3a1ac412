using System.Text.Json;
using Platform.Animation;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "animclip": an <see cref="AnimationClip"/> from its JSON (see <see cref="AnimationJson"/>). Its sprite keys
/// are looked up in the bundles, so it decodes on the main thread.
/// </summary>
public sealed class AnimationClipKind : IAssetKind
{
    public static AnimationClipKind Instance { get; } = new();

    public string KindId => "animclip";

    public Type AssetType => typeof(AnimationClip);

    public bool DecodesOnAnyThread => false;

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var assets = context.Assets;
        return JsonAssetKind.DecodeJson(context, root => AnimationJson.Clip(root, "", assets));
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException("An animation clip is stored as its JSON text.");

    /// <summary>The sprites its keys refer to (for the content tool's check).</summary>
    public static IEnumerable<(string What, AssetReference Reference)> References(JsonElement root) => AnimationJson.SpriteReferences(root);
}
