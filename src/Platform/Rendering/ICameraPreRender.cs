namespace Platform.Rendering;

/// <summary>
/// A component on a camera's object that places the camera (position, orthographic size) just before it draws,
/// after every update and late update of the frame. Called in the render phase, main thread.
/// </summary>
public interface ICameraPreRender
{
    void OnPreRender(Camera camera);
}
