using Platform.Rendering;

namespace Platform.Content;

/// <summary>An animation curve kept as an asset (kind "curve").</summary>
public sealed class CurveAsset(AnimationCurve curve) : ContentAsset
{
    public AnimationCurve curve { get; } = curve ?? throw new ArgumentNullException(nameof(curve));
}
