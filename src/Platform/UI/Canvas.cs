using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The root of a tree of UI elements. A root canvas in a screen-space mode sizes its rectangle to
/// the screen (divided by <see cref="scaleFactor"/>) in every layout phase; a nested canvas draws
/// as part of its parent unless it overrides sorting, when it is sorted by its own order.
/// Overlay canvases draw after every camera, lowest <see cref="sortingOrder"/> first.
/// Elements draw in hierarchy order (depth first), so later siblings draw on top.
/// </summary>
[RequiresRectTransform]
public sealed class Canvas : Behaviour
{
    private float _scaleFactor = 1f;
    private float _referencePixelsPerUnit = 100f;
    private bool _overrideSorting;
    private int _sortingOrder;
    private int _sortingLayerID;
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;

    [NonSerialized] internal readonly List<Graphic> DrawGraphics = [];
    [NonSerialized] internal RectangleClipper? InheritedClipper;
    [NonSerialized] internal CanvasGroup? InheritedGroup;
    [NonSerialized] internal int RegistrationOrder;
    [NonSerialized] internal int RenderOrder;

    public RenderMode renderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            CanvasUpdateRegistry.MarkOrderDirty();
        }
    }

    /// <summary>The camera of a camera-mode canvas (without one it behaves as an overlay), and the event camera of a world canvas.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Distance of a camera-mode canvas in front of its camera, in world units.</summary>
    public float planeDistance { get; set; } = 100f;

    /// <summary>Screen pixels per canvas unit; the canvas scaler sets it on root canvases.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Canvas '{Name}': scale factor must be positive, got {value}.");
            _scaleFactor = value;
        }
    }

    public float referencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => _referencePixelsPerUnit = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Canvas '{Name}': pixels per unit must be positive, got {value}.");
    }

    /// <summary>A nested canvas with this set is sorted by its own order and layer instead of drawing inside its parent.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            CanvasUpdateRegistry.MarkOrderDirty();
        }
    }

    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public int sortingLayerID
    {
        get => _sortingLayerID;
        set => _sortingLayerID = value;
    }

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(_sortingLayerID);
        set => _sortingLayerID = SortingLayer.RequireID(value, "Canvas", Name, nameof(value));
    }

    public bool pixelPerfect { get; set; }

    /// <summary>The area of the target the canvas covers, in pixels (the screen, or its camera's part of its target).</summary>
    public Rect pixelRect
    {
        get
        {
            var root = rootCanvas;
            if (root._renderMode != RenderMode.ScreenSpaceOverlay && root.DrawingCamera is { } cam)
                return cam.pixelRect;
            return new Rect(0f, 0f, Screen.width, Screen.height);
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>No enabled canvas above it.</summary>
    public bool isRootCanvas => FindParentCanvas() is null;

    /// <summary>The outermost enabled canvas this one belongs to (itself for a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            while (c.FindParentCanvas() is { } p)
                c = p;
            return c;
        }
    }

    /// <summary>Sorted on its own: a root, or a nested canvas overriding sorting.</summary>
    internal bool IsSortingRoot => _overrideSorting || isRootCanvas;

    /// <summary>The camera a root canvas is drawn by, or null for the overlay.</summary>
    internal Camera? DrawingCamera
    {
        get
        {
            var root = rootCanvas;
            return root._renderMode == RenderMode.ScreenSpaceOverlay ? null :
                root.worldCamera is { isActiveAndEnabled: true } cam ? cam : null;
        }
    }

    /// <summary>The effective sorting layer value and order (a nested canvas without override takes its root's).</summary>
    internal int EffectiveLayerValue => SortingLayer.GetLayerValueFromID(SortingSource._sortingLayerID);

    internal int EffectiveOrder => SortingSource._sortingOrder;

    private Canvas SortingSource
    {
        get
        {
            var c = this;
            while (!c._overrideSorting && c.FindParentCanvas() is { } p)
                c = p;
            return c;
        }
    }

    /// <summary>Rebuilds the layout and meshes of every canvas now instead of in the layout phase.</summary>
    public static void ForceUpdateCanvases() => CanvasUpdateRegistry.PerformUpdate();

    /// <summary>From world space to the pixels of the target the canvas draws into.</summary>
    internal Matrix4x4 WorldToTarget()
    {
        var root = rootCanvas;
        if (root._renderMode == RenderMode.ScreenSpaceOverlay)
            return Matrix4x4.Identity;
        return DrawingCamera?.worldToScreenMatrix ?? Matrix4x4.Identity;
    }

    private Canvas? FindParentCanvas()
    {
        for (var t = OwnerOrNull?.transform.parent; t is not null; t = t.parent)
        {
            var so = t.sceneObject;
            foreach (var c in so.Components)
            {
                if (c is Canvas { enabled: true } canvas && so.activeInHierarchy)
                    return canvas;
            }
        }
        return null;
    }

    /// <summary>Fits a root canvas to the screen or its camera; called in the layout phase.</summary>
    internal void UpdateRootGeometry()
    {
        if (GetComponent<CanvasScaler>() is { isActiveAndEnabled: true } scaler)
            scaler.Handle(this);
        var rt = rectTransform;
        var cam = DrawingCamera;
        switch (_renderMode)
        {
            case RenderMode.ScreenSpaceOverlay:
            case RenderMode.ScreenSpaceCamera when cam is null:
            {
                var size = new Vector2(Screen.width, Screen.height);
                Place(rt, size / _scaleFactor, new Vector3(size * 0.5f, 0f), Quaternion.Identity, _scaleFactor);
                break;
            }
            case RenderMode.ScreenSpaceCamera:
            {
                var camera = cam!;
                var ct = camera.transform;
                var pixels = new Vector2(camera.pixelWidth, camera.pixelHeight);
                var unitsPerPixel = 2f * camera.orthographicSize / pixels.Y;
                Place(rt, pixels / _scaleFactor, ct.position + ct.forward * planeDistance, ct.rotation, _scaleFactor * unitsPerPixel);
                break;
            }
        }
    }

    private static void Place(RectTransform rt, Vector2 size, Vector3 position, Quaternion rotation, float scale)
    {
        if (rt.anchorMin != rt.anchorMax)
        {
            rt.anchorMin = new Vector2(0.5f, 0.5f);
            rt.anchorMax = new Vector2(0.5f, 0.5f);
        }
        if (rt.pivot != new Vector2(0.5f, 0.5f))
            rt.pivot = new Vector2(0.5f, 0.5f);
        if (rt.sizeDelta != size)
            rt.sizeDelta = size;
        if (rt.localRotation != rotation)
            rt.localRotation = rotation;
        var s = new Vector3(scale, scale, scale);
        if (rt.localScale != s)
            rt.localScale = s;
        if (rt.localPosition != position)
            rt.localPosition = position;
    }

    // Layout and drawing read the canvas as a rectangle: give a plain object one before Awake runs.
    internal override void OnAttachedInternal()
    {
        if (sceneObject.transform is not RectTransform)
            sceneObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => CanvasUpdateRegistry.AddCanvas(this);

    protected override void OnDisable() => CanvasUpdateRegistry.RemoveCanvas(this);
}
