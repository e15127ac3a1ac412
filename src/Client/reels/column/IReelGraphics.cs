using Platform.Scene;

namespace Vireo;

/// <summary>Adds the UI pieces a reel icon is built from to a scene object.</summary>
public interface IReelGraphics
{
    /// <summary>Adds a UI image; with <paramref name="sizeFollowsSprite"/> its rectangle takes each sprite's preferred size.</summary>
    IIconImage AddImage(SceneObject target, bool sizeFollowsSprite);

    IIconOpacity AddOpacityGroup(SceneObject target);
}
