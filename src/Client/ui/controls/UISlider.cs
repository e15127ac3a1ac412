using Platform.EventSystems;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A slider that snaps on release to the evenly spaced points of its child "Handle Slide Area/point_list"
/// (a horizontal layout whose spacing is the distance between points). Not in whole-number mode only.
/// </summary>
public class UISlider : Slider
{
    public const string PointListPath = "Handle Slide Area/point_list";

    private float _cur_idx;

    /// <summary>The index of the point the slider snapped to last.</summary>
    public float cur_idx => _cur_idx;

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (!wholeNumbers)
            Snap();
    }

    /// <summary>Moves the value to the nearest point; a list with no width or spacing leaves it where it is.</summary>
    public void Snap()
    {
        maxValue = 1f;
        var list = transform.Find(PointListPath);
        if (list is null || list.childCount == 0 || list.GetComponent<HorizontalLayoutGroup>() is not { } layout)
            return;
        var step = layout.spacing / ((Platform.Scene.RectTransform)list).rect.width;
        if (!(step > 0f) || float.IsInfinity(step))
            return;
        var n = MathF.Round(value / step, MidpointRounding.ToEven);
        _cur_idx = n;
        value = n * step;
    }
}
