using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Queues layout rebuilds and runs them. Marking a rectangle finds the outermost layout group it
/// sits in (a chain of parents with layout groups) and queues that root; the layout phase rebuilds
/// each queued root once: horizontal inputs bottom-up, widths top-down, vertical inputs, heights.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> s_queue = [];
    // What the queue holds, so marking many separate layouts in one frame does not scan the queue each time.
    private static readonly HashSet<RectTransform> s_queued = new(ReferenceEqualityComparer.Instance);
    private static readonly List<RectTransform> s_running = [];
    private static readonly List<Component> s_components = [];

    internal static bool HasQueued => s_queue.Count > 0;

    /// <summary>Asks for the layout that <paramref name="rect"/> takes part in to be rebuilt in the next layout phase.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.IsDestroyed)
            return;
        var root = rect;
        for (var p = rect.parent as RectTransform; p is not null; p = p.parent as RectTransform)
        {
            if (!HasActive<ILayoutGroup>(p))
                break;
            root = p;
        }
        if (root == rect && !HasActive<ILayoutController>(rect))
            return;
        if (s_queued.Add(root))
            s_queue.Add(root);
    }

    /// <summary>Rebuilds the layout under <paramref name="layoutRoot"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        Rebuild(layoutRoot);
    }

    internal static void RebuildQueued()
    {
        s_running.AddRange(s_queue);
        s_queue.Clear();
        s_queued.Clear();
        // Outer roots first, so inner ones see their final sizes.
        s_running.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
        foreach (var r in s_running)
        {
            if (!r.IsDestroyed && r.sceneObject.activeInHierarchy)
                Rebuild(r);
        }
        s_running.Clear();
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
            d++;
        return d;
    }

    private static void Rebuild(RectTransform root)
    {
        Calculate(root, static e => e.CalculateLayoutInputHorizontal());
        Control(root, static c => c.SetLayoutHorizontal());
        Calculate(root, static e => e.CalculateLayoutInputVertical());
        Control(root, static c => c.SetLayoutVertical());
    }

    private static void Calculate(RectTransform rect, Action<ILayoutElement> action)
    {
        if (!rect.sceneObject.activeInHierarchy)
            return;
        var start = s_components.Count;
        Collect<ILayoutElement>(rect);
        var count = s_components.Count - start;
        // Children first: a group's inputs depend on its children's sizes. Subtrees without
        // layout elements cannot influence this layout.
        if (count > 0)
        {
            foreach (var child in rect.Children.ToArray())
            {
                if (child is RectTransform crt)
                    Calculate(crt, action);
            }
            for (var i = start; i < start + count; i++)
                action((ILayoutElement)s_components[i]);
        }
        s_components.RemoveRange(start, count);
    }

    private static void Control(RectTransform rect, Action<ILayoutController> action)
    {
        if (!rect.sceneObject.activeInHierarchy)
            return;
        var start = s_components.Count;
        Collect<ILayoutController>(rect);
        var count = s_components.Count - start;
        if (count > 0)
        {
            // Self controllers size the rectangle before the groups place children in it.
            for (var i = start; i < start + count; i++)
            {
                if (s_components[i] is ILayoutSelfController self)
                    action(self);
            }
            for (var i = start; i < start + count; i++)
            {
                if (s_components[i] is not ILayoutSelfController)
                    action((ILayoutController)s_components[i]);
            }
            foreach (var child in rect.Children.ToArray())
            {
                if (child is RectTransform crt)
                    Control(crt, action);
            }
        }
        s_components.RemoveRange(start, count);
    }

    private static void Collect<T>(RectTransform rect) where T : class
    {
        foreach (var c in rect.sceneObject.Components)
        {
            if (c is T && c is not Behaviour { isActiveAndEnabled: false })
                s_components.Add(c);
        }
    }

    private static bool HasActive<T>(RectTransform rect) where T : class
    {
        if (!rect.sceneObject.activeInHierarchy)
            return false;
        foreach (var c in rect.sceneObject.Components)
        {
            if (c is T && c is not Behaviour { isActiveAndEnabled: false })
                return true;
        }
        return false;
    }

    internal static void Reset()
    {
        s_queue.Clear();
        s_queued.Clear();
        s_running.Clear();
        s_components.Clear();
    }
}
