using Platform.EventSystems;

namespace Vireo.UI;

/// <summary>
/// The game's order of pointer hits, installed once at start-up: the toolkit's order, except that of two hits
/// alike in every other way the one registered later comes first, so a control added on top of another takes
/// the pointer.
/// </summary>
public static class EventSystemAppend
{
    private static IDisposable? s_installed;

    /// <summary>Installs <see cref="Compare"/> as the event system's hit order (once; later calls do nothing).</summary>
    public static void Init() => s_installed ??= EventSystem.InstallRaycastComparer(Compare);

    /// <summary>Puts back the order that was there before <see cref="Init"/>.</summary>
    public static void Restore()
    {
        s_installed?.Dispose();
        s_installed = null;
    }

    /// <summary>Negative when <paramref name="lhs"/> comes first.</summary>
    public static int Compare(RaycastResult lhs, RaycastResult rhs)
    {
        if (lhs.module != rhs.module)
        {
            var lc = lhs.module?.eventCamera;
            var rc = rhs.module?.eventCamera;
            if (lc is not null && rc is not null && lc.depth != rc.depth)
                return rc.depth.CompareTo(lc.depth);
            var lp = lhs.module?.sortOrderPriority ?? int.MinValue;
            var rp = rhs.module?.sortOrderPriority ?? int.MinValue;
            if (lp != rp)
                return rp.CompareTo(lp);
            lp = lhs.module?.renderOrderPriority ?? int.MinValue;
            rp = rhs.module?.renderOrderPriority ?? int.MinValue;
            if (lp != rp)
                return rp.CompareTo(lp);
        }
        if (lhs.sortingLayer != rhs.sortingLayer)
            return rhs.sortingLayer.CompareTo(lhs.sortingLayer);
        if (lhs.sortingOrder != rhs.sortingOrder)
            return rhs.sortingOrder.CompareTo(lhs.sortingOrder);
        if (lhs.depth != rhs.depth && lhs.module?.rootRaycaster == rhs.module?.rootRaycaster)
            return rhs.depth.CompareTo(lhs.depth);
        if (lhs.distance != rhs.distance)
            return lhs.distance.CompareTo(rhs.distance);
        return rhs.index.CompareTo(lhs.index);
    }
}
