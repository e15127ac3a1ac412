namespace Platform.Rendering;

/// <summary>
/// Draws a frame's draw list. Called once per frame on the main thread, in the render phase,
/// after the list is complete; the list and its vertex arrays are only valid during the call.
/// </summary>
public interface IRenderBackend
{
    void Render(DrawList drawList);
}
