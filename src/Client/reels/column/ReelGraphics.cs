using Platform.Scene;

namespace Vireo;

/// <summary>
/// Chooses which UI pieces reel icons are built from. By default the reels' own stand-ins
/// (<see cref="ReelImage"/>, <see cref="ReelOpacity"/>); start-up points <see cref="Current"/> at the
/// UI toolkit's image and opacity group. Set it before any reel view is created. Main thread only.
/// </summary>
public sealed class ReelGraphics : IReelGraphics
{
    private static IReelGraphics s_current = new ReelGraphics();

    public static IReelGraphics Current
    {
        get => s_current;
        set => s_current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IIconImage AddImage(SceneObject target, bool sizeFollowsSprite)
    {
        ArgumentNullException.ThrowIfNull(target);
        var image = target.AddComponent<ReelImage>();
        image.sizeFollowsSprite = sizeFollowsSprite;
        return image;
    }

    public IIconOpacity AddOpacityGroup(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.AddComponent<ReelOpacity>();
    }
}
