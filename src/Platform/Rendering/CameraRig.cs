using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Sits beside a <see cref="Camera"/> and, just before it draws, gives it the live <see cref="VirtualCamera"/>'s
/// x, y and orthographic size (its z is kept). So components that change a virtual camera's lens in their update or
/// late update are seen in the same frame. Without a live virtual camera the camera is left as it is.
/// </summary>
public sealed class CameraRig : Behaviour, ICameraPreRender
{
    public void OnPreRender(Camera camera)
    {
        if (VirtualCamera.Current is not { } live || !(live.lens.orthographicSize > 0f))
            return;
        camera.orthographicSize = live.lens.orthographicSize;
        var centre = live.ViewCentre(camera.aspect);
        var z = camera.transform.position.Z;
        camera.transform.position = new Vector3(centre.X, centre.Y, z);
    }
}
