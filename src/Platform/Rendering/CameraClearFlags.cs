namespace Platform.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fill the camera's area with its background colour first.</summary>
    SolidColor = 2,

    /// <summary>Draw over what is already there.</summary>
    Nothing = 4,
}
