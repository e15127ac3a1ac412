namespace Platform.UI;

/// <summary>Sets rectangle sizes during layout: widths first (parents before children), then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
