/*
 * Answers what size a rectangle asks for by polling the ILayoutElement components on its object.
 * The axis methods treat 0 as width and any other value as height, and the named getters hand a
 * selector to GetLayoutProperty, which settles between components by priority. Nothing is cached,
 * so a LayoutGroup's answer is only as fresh as its last calculate step. IgnoresLayout stands
 * apart: LayoutGroup calls it to leave children out.
 */
using Platform.Scene;

namespace Platform.UI;

/// <summary>Reads the layout sizes of a rectangle from the layout elements on its object.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.minWidth, 0f);

    /// <summary>
    /// Minimum and preferred are resolved separately, perhaps from different components, and the
    /// larger wins: minimum 50 with preferred 30 gives 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, static e => e.minWidth, 0f), GetLayoutProperty(rect, static e => e.preferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.minHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, static e => e.minHeight, 0f), GetLayoutProperty(rect, static e => e.preferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleHeight, 0f);

    /// <summary>The value of the highest-priority element that has an opinion (0 or more); ties take the largest.</summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(property);
        var result = defaultValue;
        var priority = int.MinValue;
        foreach (var c in rect.sceneObject.Components)
        {
            if (c is not ILayoutElement e || c is Behaviour { isActiveAndEnabled: false })
                continue;
            var value = property(e);
            // Skipped before priorities are compared, so a LayoutElement of priority 1 with width
            // -1 still lets a group of priority 0 decide.
            if (value < 0f)
                continue;
            // A higher priority replaces the result even with a smaller value. Priority 0 with 80,
            // then 1 with 40, then 1 with 60 gives 80, 40 and finally 60.
            if (e.layoutPriority > priority)
            {
                result = value;
                priority = e.layoutPriority;
            }
            else if (e.layoutPriority == priority && value > result)
            {
                result = value;
            }
        }
        return result;
    }

    internal static bool IgnoresLayout(SceneObject so)
    {
        foreach (var c in so.Components)
        {
            // One active ignorer is enough; a disabled one does not take the object out of layout.
            if (c is ILayoutIgnorer { ignoreLayout: true } && c is not Behaviour { isActiveAndEnabled: false })
                return true;
        }
        return false;
    }
}
