/*
 * Fits a rectangle to its content, each axis by its own mode. Enabling, disabling, a mode change
 * or a resize only requests a rebuild from LayoutRebuilder; the size is written when
 * SetLayoutHorizontal and SetLayoutVertical run.
 */
using Platform.Scene;

namespace Platform.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of the layout elements on its object.</summary>
[RequiresRectTransform]
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode horizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            SetDirty();
        }
    }

    public FitMode verticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            SetDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // Returning before any write leaves the axis at its current size, even one fitted earlier.
        if (mode == FitMode.Unconstrained)
            return;
        var rt = (RectTransform)transform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    private void SetDirty()
    {
        // With no owner or while inactive the new mode is just stored; OnEnable requests the
        // rebuild later.
        if (OwnerOrNull is not null && isActiveAndEnabled)
            LayoutRebuilder.MarkLayoutForRebuild((RectTransform)transform);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        // Omits SetDirty's isActiveAndEnabled test, so the request goes out even if the component
        // already counts as disabled.
        if (OwnerOrNull is { IsDestroyed: false })
            LayoutRebuilder.MarkLayoutForRebuild((RectTransform)transform);
    }

    internal override void OnRectTransformDimensionsChange()
    {
        // Resizes made during a layout pass, such as Fit's own, must not request another pass.
        if (!CanvasUpdateRegistry.IsRebuildingLayout)
            SetDirty();
    }
}
