namespace Platform.UI;

/// <summary>
/// Clips the elements below it to the rectangle of the graphic on its object. It clips only while
/// that graphic exists; with <see cref="showMaskGraphic"/> false the graphic itself is not drawn
/// (it still catches the pointer).
/// </summary>
public sealed class Mask : RectangleClipper
{
    private bool _showMaskGraphic = true;

    public bool showMaskGraphic
    {
        get => _showMaskGraphic;
        set => _showMaskGraphic = value;
    }

    public Graphic? graphic => GetComponent<Graphic>();

    public bool MaskEnabled() => isActiveAndEnabled && graphic is not null;

    internal override bool Clips => MaskEnabled();
}
