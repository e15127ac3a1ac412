using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Platform.UI;

/// <summary>
/// Base of every drawn UI element. It keeps its mesh (a triangle list in its own rectangle's space)
/// and rebuilds it only when marked dirty: in the layout phase it calls <see cref="OnPopulateMesh"/>
/// and then every <see cref="IMeshModifier"/> on its object; its material goes through every
/// <see cref="IMaterialModifier"/>. In the render phase the stored mesh is handed to the draw list
/// without copying. Main thread only.
/// </summary>
[RequiresRectTransform]
public abstract class Graphic : Behaviour
{
    private static Material? s_defaultGraphicMaterial;
    private static Texture2D? s_whiteTexture;
    private static readonly VertexHelper s_vertexHelper = new();

    private Color _color = Color.white;
    private Material? _material;
    private bool _raycastTarget = true;

    [NonSerialized] private UIVertex[] _mesh = [];
    [NonSerialized] private int _meshCount;
    [NonSerialized] private Material? _materialForRendering;
    [NonSerialized] private bool _verticesDirty = true;
    [NonSerialized] private bool _materialDirty = true;
    [NonSerialized] private bool _queued;
    [NonSerialized] internal int Depth = -1;
    [NonSerialized] internal Canvas? SortingCanvas;
    [NonSerialized] internal RectangleClipper? Clipper;
    [NonSerialized] internal CanvasGroup? Group;
    [NonSerialized] internal bool HiddenByMask;
    [NonSerialized] private Color _tint = Color.white;
    [NonSerialized] private Color _tintFrom;
    [NonSerialized] private Color _tintTo;
    [NonSerialized] private float _tintDuration;
    [NonSerialized] private float _tintElapsed;
    [NonSerialized] private bool _tintIgnoreTimeScale;
    [NonSerialized] internal bool Tweening;
    [NonSerialized] private int _rebuildCount;

    /// <summary>The material used when none is set ("UI/Default").</summary>
    public static Material defaultGraphicMaterial =>
        s_defaultGraphicMaterial ??= new Material(Shader.Find(Shader.DefaultUIShaderName) ?? Shader.Register(Shader.DefaultUIShaderName)) { Name = "Default UI Material" };

    /// <summary>A 1 x 1 white texture, drawn when an element has no texture of its own.</summary>
    public static Texture2D whiteTexture
    {
        get
        {
            if (s_whiteTexture is null)
            {
                s_whiteTexture = new Texture2D(1, 1) { Name = "White" };
                s_whiteTexture.Fill(new Color32(255, 255, 255, 255));
                s_whiteTexture.Apply();
            }
            return s_whiteTexture;
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The material set on the element, or the default one; setting null goes back to the default.</summary>
    [AllowNull]
    public virtual Material material
    {
        get => _material ?? defaultMaterial;
        set
        {
            if (ReferenceEquals(_material, value))
                return;
            _material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>True when no material was set (the element draws with its default).</summary>
    public bool usesDefaultMaterial => _material is null;

    public virtual Material defaultMaterial => defaultGraphicMaterial;

    /// <summary>The material after the material modifiers on the object answered.</summary>
    public Material materialForRendering
    {
        get
        {
            if (_materialDirty || _materialForRendering is null)
                UpdateMaterial();
            return _materialForRendering!;
        }
    }

    /// <summary>The texture the mesh samples.</summary>
    public virtual Texture2D mainTexture => whiteTexture;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest enabled canvas above or on the element.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = OwnerOrNull?.transform; t is not null; t = t.parent)
            {
                foreach (var c in t.sceneObject.Components)
                {
                    if (c is Canvas { isActiveAndEnabled: true } cv)
                        return cv;
                }
            }
            return null;
        }
    }

    /// <summary>Drawing position within its canvas (higher draws later), or -1 when not drawn.</summary>
    public int depth => Depth;

    /// <summary>The colour the element is tinted by now (colour transitions fade it); it multiplies the vertex colours when drawn.</summary>
    public Color canvasRendererColor => _tint;

    /// <summary>How many times the mesh was rebuilt (tests and benchmarks watch it).</summary>
    public int meshRebuildCount => _rebuildCount;

    /// <summary>The mesh as a triangle list in the element's own space.</summary>
    public ReadOnlySpan<UIVertex> mesh
    {
        get
        {
            if (_verticesDirty)
                Rebuild();
            return _mesh.AsSpan(0, _meshCount);
        }
    }

    internal virtual UIVertex[] MeshArray => _mesh;

    internal virtual int MeshCount => _meshCount;

    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    public virtual void SetLayoutDirty()
    {
        if (OwnerOrNull is not null)
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    public virtual void SetVerticesDirty()
    {
        _verticesDirty = true;
        Queue();
    }

    public virtual void SetMaterialDirty()
    {
        _materialDirty = true;
        Queue();
    }

    private void Queue()
    {
        if (_queued || !isActiveAndEnabled)
            return;
        _queued = true;
        CanvasUpdateRegistry.QueueGraphic(this);
    }

    /// <summary>Fills the mesh of the element; the default is one quad over the rectangle in the element's colour.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        var r = GetPixelAdjustedRect();
        var c = (Color32)_color;
        vh.Clear();
        vh.AddVert(new Vector3(r.xMin, r.yMin, 0f), c, new Vector2(0f, 0f));
        vh.AddVert(new Vector3(r.xMin, r.yMax, 0f), c, new Vector2(0f, 1f));
        vh.AddVert(new Vector3(r.xMax, r.yMax, 0f), c, new Vector2(1f, 1f));
        vh.AddVert(new Vector3(r.xMax, r.yMin, 0f), c, new Vector2(1f, 0f));
        vh.AddTriangle(0, 1, 2);
        vh.AddTriangle(2, 3, 0);
    }

    /// <summary>The rectangle the mesh covers, in the element's space.</summary>
    public Rect GetPixelAdjustedRect() => rectTransform.rect;

    /// <summary>Rebuilds what is dirty now (the layout phase does this for every queued element).</summary>
    public void Rebuild()
    {
        _queued = false;
        if (OwnerOrNull is null || IsDestroyed)
            return;
        if (_verticesDirty)
        {
            _verticesDirty = false;
            UpdateGeometry();
        }
        if (_materialDirty)
            UpdateMaterial();
    }

    private void UpdateGeometry()
    {
        var vh = s_vertexHelper;
        vh.Clear();
        if (rectTransform.rect.width >= 0f && rectTransform.rect.height >= 0f)
            OnPopulateMesh(vh);
        foreach (var c in sceneObject.Components)
        {
            if (c is IMeshModifier modifier && (c is not Behaviour b || b.isActiveAndEnabled))
                modifier.ModifyMesh(vh);
        }
        _meshCount = vh.WriteStream(ref _mesh);
        vh.Clear();
        _rebuildCount++;
        OnMeshRebuilt();
    }

    /// <summary>Called after the mesh was rebuilt (text works out its texture runs here).</summary>
    internal virtual void OnMeshRebuilt() { }

    private void UpdateMaterial()
    {
        _materialDirty = false;
        var m = material;
        if (OwnerOrNull is not null)
        {
            foreach (var c in sceneObject.Components)
            {
                if (c is IMaterialModifier modifier && (c is not Behaviour b || b.isActiveAndEnabled))
                    m = modifier.GetModifiedMaterial(m) ?? m;
            }
        }
        _materialForRendering = m;
    }

    /// <summary>Texture runs of the mesh: most elements have one (the whole mesh with <see cref="mainTexture"/>).</summary>
    internal virtual int SectionCount => 1;

    internal virtual void GetSection(int index, out Texture2D texture, out int start, out int count)
    {
        texture = mainTexture;
        start = 0;
        count = _meshCount;
    }

    /// <summary>Sets the rectangle to the natural size of the content (sprites); the base does nothing.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Fades the tint to <paramref name="targetColor"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
    {
        if (!useAlpha && !useRGB)
            return;
        var to = targetColor;
        if (!useRGB)
            to = _tint with { a = targetColor.a };
        else if (!useAlpha)
            to = targetColor with { a = _tint.a };
        if (duration <= 0f || !isActiveAndEnabled)
        {
            _tint = to;
            Tweening = false;
            return;
        }
        _tintFrom = _tint;
        _tintTo = to;
        _tintDuration = duration;
        _tintElapsed = 0f;
        _tintIgnoreTimeScale = ignoreTimeScale;
        if (!Tweening)
        {
            Tweening = true;
            CanvasUpdateRegistry.AddTween(this);
        }
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(Color.white with { a = alpha }, duration, ignoreTimeScale, true, false);

    /// <summary>Sets the tint at once.</summary>
    public void SetCanvasRendererColor(Color tint)
    {
        _tint = tint;
        Tweening = false;
    }

    /// <summary>Advances the colour fade; false once it is done.</summary>
    internal bool StepTween()
    {
        if (!Tweening)
            return false;
        _tintElapsed += _tintIgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        var t = Math.Clamp(_tintElapsed / _tintDuration, 0f, 1f);
        _tint = Color.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1f)
            Tweening = false;
        return Tweening;
    }

    /// <summary>Whether <paramref name="screenPoint"/> (target pixels) is on this element.</summary>
    public virtual bool Raycast(Vector2 screenPoint)
    {
        if (!isActiveAndEnabled || SortingCanvas is not { } canvas)
            return false;
        if (!RectTransformUtility.ToLocal(transform.localToWorldMatrix * canvas.WorldToTarget(), screenPoint, out var local))
            return false;
        var r = rectTransform.rect;
        if (!(local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax))
            return false;
        foreach (var c in sceneObject.Components)
        {
            if (c is ICanvasRaycastFilter filter && (c is not Behaviour b || b.isActiveAndEnabled) && !filter.IsRaycastLocationValid(screenPoint))
                return false;
        }
        return true;
    }

    protected override void OnEnable()
    {
        _queued = false;
        CanvasUpdateRegistry.MarkOrderDirty();
        SetAllDirty();
    }

    protected override void OnDisable()
    {
        CanvasUpdateRegistry.MarkOrderDirty();
        Tweening = false;
        Depth = -1;
        if (OwnerOrNull is { IsDestroyed: false })
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    internal override void OnRectTransformDimensionsChange()
    {
        if (!isActiveAndEnabled)
            return;
        SetVerticesDirty();
        // A size set by the layout itself must not ask for another layout pass.
        if (!CanvasUpdateRegistry.IsRebuildingLayout)
            SetLayoutDirty();
    }
}
