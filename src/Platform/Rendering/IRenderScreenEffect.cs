namespace Platform.Rendering;

/// <summary>
/// A component on a camera's object that wants the finished screen: everything drawn this frame, overlay
/// canvases included, which a camera's own image effect never sees. Called in the render phase after the last
/// overlay canvas, with a temporary copy of the screen that is released after the call; it may draw from it with
/// <see cref="Graphics.Blit"/> into textures of its own.
/// </summary>
public interface IRenderScreenEffect
{
    void OnRenderScreen(RenderTexture screen);
}
