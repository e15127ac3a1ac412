namespace Vireo.UI;

/// <summary>
/// What greys a control and brings its colours back (the grey effect component, or the tint fallback). A
/// <see cref="CanGrayButton"/> makes one through <see cref="CanGrayButton.GrayLookFactory"/>.
/// </summary>
public interface IGrayLook
{
    /// <summary>True shows the control's own colours; false greys it.</summary>
    bool Bright { get; set; }

    /// <summary>Ends the look at once and restores the control's colours.</summary>
    void Remove();
}
