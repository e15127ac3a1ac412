namespace Platform.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Drawn by a camera, on a plane in front of it filling its view.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle in the world, drawn by cameras like a sprite.</summary>
    WorldSpace = 2,
}
