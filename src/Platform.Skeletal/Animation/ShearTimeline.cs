/*
 * Poses one bone's shear by sampling both axes at the same key and curve fraction and adding them
 * to the setup shear, so a keyed 0 keeps the setup and repeated calls do not accumulate.
 */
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
        var x = Sample(Xs, key, f);
        var y = Sample(Ys, key, f);
        var bone = skeleton.BoneArray[BoneIndex];
        bone.ShearX = bone.Data.ShearX + x;
        bone.ShearY = bone.Data.ShearY + y;
    }
}
