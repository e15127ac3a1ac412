namespace Platform.Skeletal;

/// <summary>A bone's shear in degrees, keyed as an offset from its setup shear.</summary>
public sealed class ShearTimeline(int boneIndex, float[] times, Curve[] curves, float[] xs, float[] ys) : Timeline(times, curves)
{
    public int BoneIndex { get; } = boneIndex;
    public float[] Xs { get; } = xs;
    public float[] Ys { get; } = ys;

    public override void Apply(Skeleton skeleton, float lastTime, float time, List<SkeletonEvent>? events)
    {
        var (key, f) = Locate(time);
        var x = f == 0f ? Xs[key] : Xs[key] + (Xs[key + 1] - Xs[key]) * f;
        var y = f == 0f ? Ys[key] : Ys[key] + (Ys[key + 1] - Ys[key]) * f;
        var bone = skeleton.BoneArray[BoneIndex];
        bone.ShearX = bone.Data.ShearX + x;
        bone.ShearY = bone.Data.ShearY + y;
    }
}
