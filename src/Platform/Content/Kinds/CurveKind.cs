using System.Text.Json;
using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "curve": <c>{"keys": [[time, value, inTangent, outTangent], ...]}</c> as <see cref="CurveAsset"/>.</summary>
public sealed class CurveKind : JsonAssetKind
{
    public static CurveKind Instance { get; } = new();

    public override string KindId => "curve";

    public override Type AssetType => typeof(CurveAsset);

    public override EngineObject Read(JsonElement root) => new CurveAsset(JsonValues.Curve(root));
}
