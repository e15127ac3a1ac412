using Platform.Rendering;

namespace Platform.Content;

/// <summary>A colour gradient kept as an asset (kind "gradient").</summary>
public sealed class GradientAsset(Gradient gradient) : ContentAsset
{
    public Gradient gradient { get; } = gradient ?? throw new ArgumentNullException(nameof(gradient));
}
