namespace Platform.UI;

/// <summary>
/// Something that has sizes for layout. Layout first asks every element, children before parents,
/// to work out its horizontal inputs, then reads the widths; then the same for heights.
/// A negative value means "no opinion". Among several on one object the highest priority wins.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float minWidth { get; }

    float preferredWidth { get; }

    float flexibleWidth { get; }

    float minHeight { get; }

    float preferredHeight { get; }

    float flexibleHeight { get; }

    int layoutPriority { get; }
}
