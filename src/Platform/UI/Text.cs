/*
 * Turns a string into a glyph mesh and reports its preferred sizes to the layout system. Property
 * setters store a value and mark the element dirty; a later rebuild runs OnPopulateMesh, which
 * lays the text out and writes quads, and then OnMeshRebuilt, which splits the result by atlas
 * page. Drawing and measuring use separate generators but share one settings object, refilled
 * before each run. While enabled, the element listens to its font, so a rebuilt atlas causes a new
 * mesh.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Text;

namespace Platform.UI;

/// <summary>
/// Shows a string in a font, laid out in its rectangle by the text generator: size, line spacing,
/// alignment, wrapping and truncation, best fit, rich colour, size, bold and italic tags. Each glyph
/// is a quad streaming as top-left, top-right, bottom-right, bottom-right, bottom-left, top-left.
/// Its preferred width is the widest line unwrapped; its preferred height is the height of the
/// text wrapped to the rectangle's width. Setting the text re-meshes only this element.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private Font? _font;
    private string _text = "";
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private float _lineSpacing = 1f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private bool _richText = true;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;

    /// <summary>
    /// Holds the glyphs of the drawn mesh; mainTexture and OnMeshRebuilt read them after layout.
    /// Preferred sizes are measured with _layoutGenerator so that a measurement can't replace these
    /// glyphs.
    /// </summary>
    [NonSerialized] private TextGenerator? _generator;
    [NonSerialized] private TextGenerator? _layoutGenerator;
    /// <summary>
    /// One instance reused by each GetGenerationSettings call to avoid an allocation per layout.
    /// </summary>
    [NonSerialized] private readonly TextGenerationSettings _settings = new();
    /// <summary>
    /// The font whose event is hooked at present, or null. It is kept apart from _font so that the
    /// handler is removed from the font it was added to.
    /// </summary>
    [NonSerialized] private Font? _subscribed;
    /// <summary>
    /// Draw ranges into the triangle stream, filled only when the glyphs lie on several atlas
    /// pages. Empty means one section for the whole mesh.
    /// </summary>
    [NonSerialized] private readonly List<(Texture2D Texture, int Start, int Count)> _sections = [];

    public Font? font
    {
        get => _font;
        set
        {
            if (ReferenceEquals(_font, value))
                return;
            // Must come before Subscribe, which does nothing while _subscribed is still set; in
            // the other order the element would keep listening to the old font.
            Unsubscribe();
            _font = value;
            // A disabled element stays unhooked here; OnEnable subscribes it later.
            if (isActiveAndEnabled)
                Subscribe();
            SetAllDirty();
        }
    }

    public virtual string text
    {
        get => _text;
        set
        {
            // Null is stored as an empty string, so the rest of the class can read _text.Length
            // without a check.
            value ??= "";
            if (_text == value)
                return;
            _text = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    public int fontSize
    {
        get => _fontSize;
        // Clamped before the comparison, so setting -5 when the size is already 0 marks nothing
        // dirty.
        set => SetLayoutValue(ref _fontSize, Math.Clamp(value, 0, Font.MaxPixelSize));
    }

    public FontStyle fontStyle
    {
        get => _fontStyle;
        set => SetLayoutValue(ref _fontStyle, value);
    }

    public float lineSpacing
    {
        get => _lineSpacing;
        set => SetLayoutValue(ref _lineSpacing, value);
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => SetLayoutValue(ref _alignment, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetLayoutValue(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _verticalOverflow;
        set => SetLayoutValue(ref _verticalOverflow, value);
    }

    public bool supportRichText
    {
        get => _richText;
        set => SetLayoutValue(ref _richText, value);
    }

    public bool resizeTextForBestFit
    {
        get => _bestFit;
        set => SetLayoutValue(ref _bestFit, value);
    }

    public int resizeTextMinSize
    {
        get => _minSize;
        set => SetLayoutValue(ref _minSize, value);
    }

    public int resizeTextMaxSize
    {
        get => _maxSize;
        set => SetLayoutValue(ref _maxSize, value);
    }

    /// <summary>The generator of the shown mesh (its lines and glyphs are those drawn).</summary>
    public TextGenerator cachedTextGenerator => _generator ??= new TextGenerator();

    /// <summary>The generator used for preferred sizes.</summary>
    public TextGenerator cachedTextGeneratorForLayout => _layoutGenerator ??= new TextGenerator();

    public override Texture2D mainTexture
    {
        get
        {
            // Prefers the page of the first glyph laid out. Before any layout it falls back to the
            // font's first page, and to the white texture when there is no font or page.
            if (_generator is { glyphs.Count: > 0 } g)
                return g.glyphs[0].texture;
            return _font is { atlasTextures.Count: > 0 } f ? f.atlasTextures[0] : whiteTexture;
        }
    }

    /// <summary>Screen pixels per canvas unit the glyphs are rasterised for.</summary>
    public float pixelsPerUnit => canvas?.scaleFactor ?? 1f;

    /// <summary>The settings the generator runs with for a rectangle of <paramref name="extents"/> (the rectangle's own position is used for the mesh).</summary>
    public TextGenerationSettings GetGenerationSettings(Vector2 extents)
    {
        // The returned object is the shared instance: the next call overwrites it, so a caller
        // must use it up before asking again and must not keep it.
        var s = _settings;
        s.font = _font;
        s.fontSize = _fontSize;
        s.fontStyle = _fontStyle;
        s.lineSpacing = _lineSpacing;
        s.textAnchor = _alignment;
        s.horizontalOverflow = _horizontalOverflow;
        s.verticalOverflow = _verticalOverflow;
        s.richText = _richText;
        s.color = color;
        s.scaleFactor = pixelsPerUnit;
        s.resizeTextForBestFit = _bestFit;
        s.resizeTextMinSize = _minSize;
        s.resizeTextMaxSize = _maxSize;
        s.rect = new Rect(0f, 0f, extents.X, extents.Y);
        return s;
    }

    /// <summary>
    /// Nothing is gathered ahead of time, because the preferred sizes are measured whenever they
    /// are read.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    public float minWidth => 0f;

    /// <summary>
    /// Measured with an empty rectangle, since the unwrapped width does not depend on the element's
    /// own size.
    /// </summary>
    public float preferredWidth =>
        _font is null ? 0f : cachedTextGeneratorForLayout.GetPreferredWidth(_text, GetGenerationSettings(Vector2.Zero));

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    /// <summary>
    /// Depends on the current rectangle width, so the width must be settled before this is read;
    /// the height passed is 0 because it is the unknown.
    /// </summary>
    public float preferredHeight =>
        _font is null ? 0f : cachedTextGeneratorForLayout.GetPreferredHeight(_text, GetGenerationSettings(new Vector2(rectTransform.rect.width, 0f)));

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        // Cleared before the early return, so a missing font or empty text leaves an empty mesh
        // instead of the old one.
        vh.Clear();
        if (_font is null || _text.Length == 0)
            return;
        var settings = GetGenerationSettings(rectTransform.rect.size);
        // GetGenerationSettings places the rectangle at the origin; the real one carries the
        // position that the vertices need.
        settings.rect = rectTransform.rect;
        var g = cachedTextGenerator;
        g.Populate(_text, settings);
        var verts = g.verts;
        // Each six streamed vertices become four stored ones, and an incomplete tail is skipped.
        // Vertices 3 and 5 repeat 2 and 0, so only 0, 1, 2 and 4 are added.
        for (var q = 0; q + 5 < verts.Count; q += 6)
        {
            // The generator's six: top-left, top-right, bottom-right, bottom-right, bottom-left, top-left.
            var start = vh.currentVertCount;
            Add(vh, verts[q]);
            Add(vh, verts[q + 1]);
            Add(vh, verts[q + 2]);
            Add(vh, verts[q + 4]);
            // For the second quad start is 4, giving (4, 5, 6) and (6, 7, 4). Streamed again, this
            // restores the generator's order, six vertices a glyph, which OnMeshRebuilt counts on.
            vh.AddTriangle(start, start + 1, start + 2);
            vh.AddTriangle(start + 2, start + 3, start);
        }
    }

    private static void Add(VertexHelper vh, TextVertex v) => vh.AddVert(v.position, v.color, new Vector4(v.uv, 0f, 0f));

    /// <summary>
    /// Works out the draw sections from the generator's glyphs and the final vertex count, so it
    /// has to run after the mesh and its modifiers are done.
    /// </summary>
    internal override void OnMeshRebuilt()
    {
        _sections.Clear();
        if (_generator is not { } g || g.glyphs.Count == 0)
            return;
        var glyphs = g.glyphs;
        var single = true;
        for (var i = 1; i < glyphs.Count && single; i++)
            single = ReferenceEquals(glyphs[i].texture, glyphs[0].texture);
        var perRepeat = glyphs.Count * 6;
        // With one page the base section and mainTexture suffice. A count that is no multiple
        // means the vertices no longer map to glyphs, so the text is drawn as one section too.
        if (single || MeshCount % perRepeat != 0)
            return;
        // Glyphs on several atlas pages: one run per page change, repeated for each copy a modifier made.
        for (var copy = 0; copy < MeshCount / perRepeat; copy++)
        {
            var runStart = 0;
            // Runs one step past the last glyph to close the final run. Pages A, A, B with 36
            // vertices make two copies of 18: A at 0 for 12, B at 12 for 6, A at 18 for 12, B at
            // 30 for 6.
            for (var i = 1; i <= glyphs.Count; i++)
            {
                if (i < glyphs.Count && ReferenceEquals(glyphs[i].texture, glyphs[runStart].texture))
                    continue;
                _sections.Add((glyphs[runStart].texture, copy * perRepeat + runStart * 6, (i - runStart) * 6));
                runStart = i;
            }
        }
    }

    internal override int SectionCount => _sections.Count > 0 ? _sections.Count : 1;

    internal override void GetSection(int index, out Texture2D texture, out int start, out int count)
    {
        if (_sections.Count == 0)
        {
            base.GetSection(index, out texture, out start, out count);
            return;
        }
        (texture, start, count) = _sections[index];
    }

    /// <summary>
    /// Common path of the setters that affect both mesh and size; an equal value returns early and
    /// so costs no rebuild.
    /// </summary>
    private void SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>
    /// Glyph texture coordinates may have moved in the atlas, so the mesh is generated again; the
    /// layout is not marked.
    /// </summary>
    private void OnFontRebuilt(Font f) => SetVerticesDirty();

    private void Subscribe()
    {
        // Called from both the font setter and OnEnable; the second check keeps the handler from
        // being added twice.
        if (_font is null || _subscribed is not null)
            return;
        _font.textureRebuilt += OnFontRebuilt;
        _subscribed = _font;
    }

    private void Unsubscribe()
    {
        if (_subscribed is null)
            return;
        _subscribed.textureRebuilt -= OnFontRebuilt;
        _subscribed = null;
    }

    protected override void OnEnable()
    {
        Subscribe();
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        // Without this the font's event would keep a reference to the disabled element and go on
        // calling it.
        Unsubscribe();
        base.OnDisable();
    }
}
