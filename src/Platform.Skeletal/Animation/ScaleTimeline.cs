/*
 * Poses one bone's scale by sampling both axes at the same key and curve fraction and multiplying
 * the setup scale, so a keyed 1 keeps the setup and repeated calls do not compound.
 */
namespace Platform.Skeletal;

/// <summary>A bone's scale, keyed as a factor of its setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, float[] times, Curve[] curves, float[] xs, float[] ys) : Timeline(times, curves)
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
        bone.ScaleX = bone.Data.ScaleX * x;
        bone.ScaleY = bone.Data.ScaleY * y;
    }
}
