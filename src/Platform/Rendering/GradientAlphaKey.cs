namespace Platform.Rendering;

/// <summary>An alpha at a time (0..1) of a gradient.</summary>
public struct GradientAlphaKey
{
    public float alpha;
    public float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}
