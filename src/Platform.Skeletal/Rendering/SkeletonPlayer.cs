using Platform.Services;

namespace Platform.Skeletal;

/// <summary>
/// What the skeleton graphic and the world renderer share: the skeleton and animation state made from a data
/// asset, the starting animation, and the per-frame advance and pose.
/// </summary>
internal sealed class SkeletonPlayer
{
    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    public SkeletonDataAsset? Built { get; private set; }

    /// <summary>Makes a new skeleton and state from <paramref name="asset"/> and sets the starting animation on track 0; false when there is no asset.</summary>
    public bool Build(SkeletonDataAsset? asset, string? startingAnimation, bool startingLoop, string owner)
    {
        Clear();
        if (asset is null || asset.IsDestroyed)
            return false;
        Built = asset;
        Skeleton = new Skeleton(asset.Data);
        State = new AnimationState(asset.Data);
        if (!string.IsNullOrEmpty(startingAnimation))
        {
            if (asset.Data.FindAnimation(startingAnimation) is { } animation)
                State.SetAnimation(0, animation, startingLoop);
            else
                PlatformLog.Error($"{owner}: {asset.Data.Name} has no animation '{startingAnimation}'; nothing plays.");
        }

        Pose();
        return true;
    }

    public void Clear()
    {
        Skeleton = null;
        State = null;
        Built = null;
    }

    public void Advance(float seconds) => State?.Update(seconds);

    public void Pose()
    {
        if (Skeleton is null || State is null)
            return;
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }
}
