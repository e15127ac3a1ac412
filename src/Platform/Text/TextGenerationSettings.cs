using Platform.Mathematics;

namespace Platform.Text;

/// <summary>Everything that shapes a text's layout; a text element keeps one and changes it in place.</summary>
public sealed class TextGenerationSettings
{
    public Font? font { get; set; }

    /// <summary>Em size in layout units.</summary>
    public int fontSize { get; set; } = 14;

    public FontStyle fontStyle { get; set; }

    /// <summary>Multiplies the distance from one baseline to the next.</summary>
    public float lineSpacing { get; set; } = 1f;

    public TextAnchor textAnchor { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Reads colour, bold, italic and size tags instead of showing them.</summary>
    public bool richText { get; set; } = true;

    /// <summary>The colour of glyphs outside colour tags; its alpha also fades tagged glyphs.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The rectangle to lay out in, in layout units, y up.</summary>
    public Rect rect { get; set; }

    /// <summary>Screen pixels per layout unit: glyphs are rasterised at fontSize × scaleFactor pixels.</summary>
    public float scaleFactor { get; set; } = 1f;

    /// <summary>Picks the largest size in the min..max range at which the whole text fits the rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;
}
