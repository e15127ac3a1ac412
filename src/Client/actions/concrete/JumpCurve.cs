namespace Vireo.Actions;

/// <summary>The height of a jump arc: <c>jumps</c> arcs of <c>height</c> above the straight line over progress 0 to 1.</summary>
internal static class JumpCurve
{
    public static float Offset(float height, int jumps, float deltaY, float progress)
    {
        var turns = jumps * progress;
        var fraction = turns - MathF.Floor(turns);
        return height * 4f * fraction * (1f - fraction) + deltaY * progress;
    }
}
