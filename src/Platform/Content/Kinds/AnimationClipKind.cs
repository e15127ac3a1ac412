using System.Text.Json;
using Platform.Animation;
using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "animclip": an <see cref="AnimationClip"/> from its JSON (see <see cref="AnimationJson"/>).</summary>
public sealed class AnimationClipKind : JsonAssetKind
{
    public static AnimationClipKind Instance { get; } = new();

    public override string KindId => "animclip";

    public override Type AssetType => typeof(AnimationClip);

    public override EngineObject Read(JsonElement root) => AnimationJson.Clip(root, "");
}
