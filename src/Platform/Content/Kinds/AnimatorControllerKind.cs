using System.Text.Json;
using Platform.Animation;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "animcontroller": an <see cref="AnimatorController"/> with its states' clips inside, from its JSON (see
/// <see cref="AnimationJson"/>). A controller with problems (a transition to a missing state, a condition on a
/// parameter not in the list) does not decode, so the content tool refuses it naming them.
/// </summary>
public sealed class AnimatorControllerKind : JsonAssetKind
{
    public static AnimatorControllerKind Instance { get; } = new();

    public override string KindId => "animcontroller";

    public override Type AssetType => typeof(AnimatorController);

    public override EngineObject Read(JsonElement root) => AnimationJson.Controller(root, "");
}
