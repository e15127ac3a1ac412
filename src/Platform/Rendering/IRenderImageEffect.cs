namespace Platform.Rendering;

/// <summary>
/// A component on a camera's object that post-processes the camera's image: it receives the
/// image the camera drew and must write the image to show into <c>destination</c> (null: the
/// screen or the camera's target), using <see cref="Graphics.Blit"/>. Called in the render phase.
/// </summary>
public interface IRenderImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture? destination);
}
