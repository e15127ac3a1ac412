using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The UI's per-frame bookkeeping, run in the host's layout phase on the main thread:
/// 1 root canvases fit the screen (scalers first); 2 the drawing order of every canvas is collected
/// again if the hierarchy changed; 3 queued layouts rebuild; 4 queued graphics rebuild their mesh
/// and material (mesh modifiers run here); 5 colour fades advance.
/// </summary>
public static class CanvasUpdateRegistry
{
    private const int MaxLayoutPasses = 8;

    private static readonly List<Canvas> s_canvases = [];
    private static readonly List<Canvas> s_sortingCanvases = [];
    private static readonly List<Graphic> s_graphicQueue = [];
    private static readonly List<Graphic> s_rebuilding = [];
    private static readonly List<Graphic> s_tweens = [];
    private static bool s_orderDirty = true;
    private static int s_seenHierarchy = -1;
    private static int s_registrations;

    /// <summary>True while queued layouts are being rebuilt.</summary>
    public static bool IsRebuildingLayout { get; private set; }

    /// <summary>True while queued graphics are being rebuilt.</summary>
    public static bool IsRebuildingGraphics { get; private set; }

    /// <summary>Canvases sorted on their own (roots and nested canvases that override sorting), as collected last.</summary>
    internal static List<Canvas> SortingCanvases => s_sortingCanvases;

    internal static List<Canvas> Canvases => s_canvases;

    internal static void AddCanvas(Canvas c)
    {
        c.RegistrationOrder = s_registrations++;
        s_canvases.Add(c);
        s_orderDirty = true;
    }

    internal static void RemoveCanvas(Canvas c)
    {
        s_canvases.Remove(c);
        s_orderDirty = true;
    }

    internal static void MarkOrderDirty() => s_orderDirty = true;

    internal static void QueueGraphic(Graphic g) => s_graphicQueue.Add(g);

    internal static void AddTween(Graphic g) => s_tweens.Add(g);

    /// <summary>Fits every root canvas to the screen or its camera (the layout phase does it first too).</summary>
    public static void FitRootCanvases()
    {
        foreach (var c in s_canvases)
        {
            if (c.isRootCanvas)
                c.UpdateRootGeometry();
        }
    }

    /// <summary>Runs the layout phase's UI work now.</summary>
    public static void PerformUpdate()
    {
        FitRootCanvases();
        EnsureOrder();

        IsRebuildingLayout = true;
        try
        {
            for (var pass = 0; pass < MaxLayoutPasses && LayoutRebuilder.HasQueued; pass++)
                LayoutRebuilder.RebuildQueued();
        }
        finally
        {
            IsRebuildingLayout = false;
        }

        IsRebuildingGraphics = true;
        try
        {
            // Rebuilding may queue more (a modifier marking another element dirty): take turns.
            while (s_graphicQueue.Count > 0)
            {
                s_rebuilding.AddRange(s_graphicQueue);
                s_graphicQueue.Clear();
                foreach (var g in s_rebuilding)
                {
                    if (!g.IsDestroyed)
                        g.Rebuild();
                }
                s_rebuilding.Clear();
            }
        }
        finally
        {
            IsRebuildingGraphics = false;
        }

        for (var i = s_tweens.Count - 1; i >= 0; i--)
        {
            if (s_tweens[i].IsDestroyed || !s_tweens[i].StepTween())
                s_tweens.RemoveAt(i);
        }
    }

    /// <summary>Collects the drawing order again when anything in the hierarchy moved.</summary>
    internal static void EnsureOrder()
    {
        if (!s_orderDirty && s_seenHierarchy == Transform.HierarchyVersion)
            return;
        if (s_seenHierarchy != Transform.HierarchyVersion)
            LayoutGroup.MarkChangedDirty();
        s_orderDirty = false;
        s_seenHierarchy = Transform.HierarchyVersion;
        foreach (var c in s_sortingCanvases)
        {
            foreach (var g in c.DrawGraphics)
            {
                g.Depth = -1;
                g.SortingCanvas = null;
            }
            c.DrawGraphics.Clear();
        }
        s_sortingCanvases.Clear();
        foreach (var c in s_canvases)
        {
            if (!c.isRootCanvas)
                continue;
            c.InheritedClipper = null;
            c.InheritedGroup = null;
            s_sortingCanvases.Add(c);
            Collect(c.transform, c, null, null, true);
        }
    }

    private static void Collect(Transform t, Canvas into, RectangleClipper? clipper, CanvasGroup? group, bool isCanvasRoot)
    {
        var so = t.sceneObject;
        if (!so.activeInHierarchy)
            return;
        Graphic? graphic = null;
        foreach (var c in so.Components)
        {
            switch (c)
            {
                case Canvas { enabled: true, overrideSorting: true } nested when !isCanvasRoot:
                    nested.InheritedClipper = clipper;
                    nested.InheritedGroup = group;
                    nested.DrawGraphics.Clear();
                    s_sortingCanvases.Add(nested);
                    Collect(t, nested, clipper, group, true);
                    return;
                case CanvasGroup { enabled: true } g:
                    g.ParentGroup = g.ignoreParentGroups ? null : group;
                    group = g;
                    break;
                case Graphic { enabled: true } gr when graphic is null:
                    graphic = gr;
                    break;
            }
        }
        RectangleClipper? own = null;
        foreach (var c in so.Components)
        {
            if (c is RectangleClipper { enabled: true } rc)
            {
                rc.ParentClipper = clipper;
                own = rc;
            }
        }
        if (graphic is not null)
        {
            // A mask's own graphic is clipped by the mask's rectangle, which is its own rectangle.
            graphic.SortingCanvas = into;
            graphic.Clipper = own ?? clipper;
            graphic.Group = group;
            graphic.HiddenByMask = own is Mask { showMaskGraphic: false };
            graphic.Depth = into.DrawGraphics.Count;
            into.DrawGraphics.Add(graphic);
        }
        if (own is not null)
            clipper = own;
        foreach (var child in t.Children)
            Collect(child, into, clipper, group, false);
    }

    internal static void Reset()
    {
        s_canvases.Clear();
        s_sortingCanvases.Clear();
        s_graphicQueue.Clear();
        s_rebuilding.Clear();
        s_tweens.Clear();
        s_orderDirty = true;
        s_seenHierarchy = -1;
        s_registrations = 0;
        LayoutRebuilder.Reset();
        LayoutGroup.ResetAll();
    }
}
