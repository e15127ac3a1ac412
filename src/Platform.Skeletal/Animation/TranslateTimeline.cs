/*
 * Poses one bone's position by sampling both axes at the same key and curve fraction and adding
 * them to the setup position, so a keyed 0 keeps the setup and repeated calls do not accumulate.
 */
namespace Platform.Skeletal;

/// <summary>A bone's position, keyed as an offset from its setup position.</summary>
public sealed class TranslateTimeline(int boneIndex, float[] times, Curve[] curves, float[] xs, float[] ys) : Timeline(times, curves)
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
        bone.X = bone.Data.X + x;
        bone.Y = bone.Data.Y + y;
    }
}
