using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Animated particles from a texture cut into <see cref="numTilesX"/> × <see cref="numTilesY"/> frames (read left
/// to right, top row first): <see cref="frameOverTime"/> (0..1) picks the frame over the life, run
/// <see cref="cycleCount"/> times.
/// </summary>
[Serializable]
public sealed class ParticleTextureSheetModule : ITemplateChecked
{
    public bool enabled;

    public int numTilesX = 1;

    public int numTilesY = 1;

    public int cycleCount = 1;

    public MinMaxCurve frameOverTime = new(1f, AnimationCurve.Linear(0f, 0f, 1f, 1f));

    public string? TemplateProblem()
    {
        if (numTilesX < 1 || numTilesY < 1)
            return $"textureSheetAnimation has {numTilesX} × {numTilesY} tiles; it needs at least one each way";
        if (cycleCount < 1)
            return $"textureSheetAnimation.cycleCount is {cycleCount}; it must be at least 1";
        return ParticleMainModule.Curve(frameOverTime, "textureSheetAnimation.frameOverTime", nonNegative: true);
    }
}
