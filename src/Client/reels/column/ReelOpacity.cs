using Platform.Scene;

namespace Vireo;

/// <summary>The reels' stand-in opacity group.</summary>
public sealed class ReelOpacity : Component, IIconOpacity
{
    public float alpha { get; set; } = 1f;
}
