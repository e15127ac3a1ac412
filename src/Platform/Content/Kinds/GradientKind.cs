using System.Text.Json;
using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "gradient": <c>{"mode": "Blend", "colorKeys": [{"color": "#FF0000", "time": 0}], "alphaKeys": [{"alpha": 1, "time": 0}]}</c>.</summary>
public sealed class GradientKind : JsonAssetKind
{
    public static GradientKind Instance { get; } = new();

    public override string KindId => "gradient";

    public override Type AssetType => typeof(GradientAsset);

    public override EngineObject Read(JsonElement root) => new GradientAsset(JsonValues.Gradient(root));
}
