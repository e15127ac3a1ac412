using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>A drop-down whose list opens beside its template, under the template's parent, not at the canvas's top.</summary>
public class DropdownAppend : Dropdown
{
    protected override Transform GetDropdownListParent(Canvas rootCanvas) => template?.parent ?? base.GetDropdownListParent(rootCanvas);
}
