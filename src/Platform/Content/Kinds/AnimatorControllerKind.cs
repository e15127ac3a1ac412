using System.Text.Json;
using Platform.Animation;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "animcontroller": an <see cref="AnimatorController"/> with its states' clips inside, from its JSON (see
/// <see cref="AnimationJson"/>). A controller with problems (a transition to a missing state, a condition on a
/// parameter not in the list) does not decode, so the content tool refuses it naming them. Its clips' sprite keys
/// are looked up in the bundles, so it decodes on the main thread.
/// </summary>
public sealed class AnimatorControllerKind : IAssetKind
{
    public static AnimatorControllerKind Instance { get; } = new();

    public string KindId => "animcontroller";

    public Type AssetType => typeof(AnimatorController);

    public bool DecodesOnAnyThread => false;

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var assets = context.Assets;
        return JsonAssetKind.DecodeJson(context, root => AnimationJson.Controller(root, "", assets));
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException("An animator controller is stored as its JSON text.");

    /// <summary>The sprites its clips' keys refer to (for the content tool's check).</summary>
    public static IEnumerable<(string What, AssetReference Reference)> References(JsonElement root) => AnimationJson.SpriteReferences(root);
}
