/*
 * Poses one bone's rotation by sampling the keyed angles at a time and adding the result to the
 * setup rotation, so applying it again at the same time does not accumulate.
 */
namespace Platform.Skeletal;

/// <summary>A bone's rotation, keyed in degrees relative to its setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex, float[] times, Curve[] curves, float[] angles) : Timeline(times, curves)
{
    public int BoneIndex { get; } = boneIndex;
    public float[] Angles { get; } = angles;

    public override void Apply(Skeleton skeleton, float lastTime, float time, List<SkeletonEvent>? events)
    {
        var (key, f) = Locate(time);
        var value = Sample(Angles, key, f);
        var bone = skeleton.BoneArray[BoneIndex];
        bone.Rotation = bone.Data.Rotation + value;
    }
}
