/*
 * Turns a string into positioned, coloured glyph quads in three passes over shared buffers. Parse
 * fills _chars with resolved glyphs, BreakLines measures them at one font size and fills _spans
 * with lines, and Emit places the lines in the rectangle and adds vertices, whose texture
 * coordinates FillUVs writes last. Parse has to run before BreakLines, and BreakLines before
 * anything that reads _spans. Best fit repeats only the middle pass, and the preferred-size
 * methods stop after it, so they leave the public results of the last Populate alone.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Mathematics;

namespace Platform.Text;

/// <summary>
/// Lays out a string in a rectangle and produces its glyph quads: 6 vertices per glyph in the order
/// top-left, top-right, bottom-right, bottom-right, bottom-left, top-left, with atlas coordinates
/// and colours, plus the lines and the preferred size. Rich text tags (colour, b, i, size) are
/// read, not shown; a tag it cannot read is shown as text. A text element keeps one generator
/// and calls <see cref="Populate"/> when its mesh is rebuilt; the buffers are reused, so laying
/// out again with cached glyphs allocates nothing. Main thread only.
/// </summary>
public sealed class TextGenerator
{
    /// <summary>
    /// Tolerance in layout units for float rounding, so text laid out in a rectangle of exactly its
    /// measured size does not wrap or lose a line.
    /// </summary>
    private const float FitSlack = 0.001f;
    /// <summary>
    /// Counts the characters searched after '&lt;', the closing '&gt;' included, so a tag's content
    /// can be at most 63 characters long.
    /// </summary>
    private const int MaxTagLength = 64;

    private readonly List<TextVertex> _verts = [];
    private readonly List<GeneratedGlyph> _glyphs = [];
    private readonly List<TextLineInfo> _lines = [];
    /// <summary>
    /// Colours here already have the base alpha multiplied in, so Parse can copy the top entry
    /// straight into a character.
    /// </summary>
    private readonly List<Color32> _colorStack = [];
    private readonly List<int> _sizeStack = [];
    /// <summary>
    /// Only the first _charCount entries belong to the current text; later ones are left over from
    /// longer texts. The array doubles when full and is kept between layouts.
    /// </summary>
    private CharInfo[] _chars = new CharInfo[64];
    private int _charCount;
    private LineSpan[] _spans = new LineSpan[8];
    private int _spanCount;

    /// <summary>The glyph vertices of the last <see cref="Populate"/>, 6 per entry of <see cref="glyphs"/>.</summary>
    public IReadOnlyList<TextVertex> verts => _verts;

    /// <summary>The glyph quads drawn, in reading order.</summary>
    public IReadOnlyList<GeneratedGlyph> glyphs => _glyphs;

    /// <summary>The lines shown, top first.</summary>
    public IReadOnlyList<TextLineInfo> lines => _lines;

    public int lineCount => _lines.Count;
    /// <summary>
    /// Counts quads, so spaces and other glyphs without ink are not included.
    /// </summary>
    public int characterCountVisible => _glyphs.Count;

    /// <summary>The font size used by the last layout (the best-fit choice when best fit is on).</summary>
    public int fontSizeUsedForBestFit { get; private set; }

    /// <summary>The box of the lines shown by the last layout.</summary>
    public Rect rectExtents { get; private set; }

    /// <summary>True when the last layout dropped lines that did not fit.</summary>
    public bool isTruncated { get; private set; }

    /// <summary>The font's atlas version the last layout's coordinates belong to.</summary>
    public int atlasVersion { get; private set; } = -1;

    /// <summary>Lays out <paramref name="text"/> and fills <see cref="verts"/>, <see cref="glyphs"/> and <see cref="lines"/>.</summary>
    public void Populate(string? text, TextGenerationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var font = settings.font ?? throw new ArgumentException("Text settings have no font.", nameof(settings));
        _verts.Clear();
        _glyphs.Clear();
        _lines.Clear();
        isTruncated = false;
        // Null is laid out as empty text, which yields no lines. Parsing once is enough for all
        // sizes, since it stores glyph indices and advances in font units.
        Parse(text ?? "", font, settings);

        var rect = settings.rect;
        var wrap = settings.horizontalOverflow == HorizontalWrapMode.Wrap;
        var size = ClampSize(settings.fontSize);
        if (settings.resizeTextForBestFit)
            size = FindBestFit(font, settings, wrap);
        fontSizeUsedForBestFit = size;

        // Needed even after best fit: the search leaves _spans as its last trial size made them,
        // and that size may be one that did not fit.
        BreakLines(font, size, wrap ? rect.width : float.PositiveInfinity);
        var shown = _spanCount;
        if (settings.verticalOverflow == VerticalWrapMode.Truncate)
        {
            shown = CountFittingLines(settings.lineSpacing, rect.height);
            isTruncated = shown < _spanCount;
        }
        Emit(font, settings, shown);
        // Read after Emit has fetched its glyphs and computed the texture coordinates, so the
        // number describes the atlas those coordinates were made for.
        atlasVersion = font.atlasVersion;
    }

    /// <summary>The width of the widest line with no wrapping.</summary>
    public float GetPreferredWidth(string? text, TextGenerationSettings settings)
    {
        // Overwrites _chars and _spans but not the vertices, glyphs or lines. It measures at
        // fontSize even when best fit is on, as does GetPreferredHeight.
        ArgumentNullException.ThrowIfNull(settings);
        var font = settings.font ?? throw new ArgumentException("Text settings have no font.", nameof(settings));
        Parse(text ?? "", font, settings);
        BreakLines(font, ClampSize(settings.fontSize), float.PositiveInfinity);
        var widest = 0f;
        for (var i = 0; i < _spanCount; i++)
            widest = MathF.Max(widest, _spans[i].Width);
        return widest;
    }

    /// <summary>The height of all lines, wrapped at the rectangle's width when the settings wrap.</summary>
    public float GetPreferredHeight(string? text, TextGenerationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var font = settings.font ?? throw new ArgumentException("Text settings have no font.", nameof(settings));
        Parse(text ?? "", font, settings);
        var wrap = settings.horizontalOverflow == HorizontalWrapMode.Wrap;
        BreakLines(font, ClampSize(settings.fontSize), wrap ? settings.rect.width : float.PositiveInfinity);
        return TotalHeight(settings.lineSpacing, _spanCount);
    }

    private static int ClampSize(int size) => Mathf.Clamp(size, 1, Font.MaxPixelSize);

    /// <summary>
    /// Binary search over whole sizes, relying on smaller text fitting wherever larger text does.
    /// For 10 to 40 it tries 25; if that fits, it tries 33, and if that does not, 29. When nothing
    /// fits, the smallest size is returned.
    /// </summary>
    private int FindBestFit(Font font, TextGenerationSettings settings, bool wrap)
    {
        var rect = settings.rect;
        // Min and Max let the two bounds be given in either order.
        int lo = ClampSize(Math.Min(settings.resizeTextMinSize, settings.resizeTextMaxSize));
        int hi = ClampSize(Math.Max(settings.resizeTextMinSize, settings.resizeTextMaxSize));
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            BreakLines(font, mid, wrap ? rect.width : float.PositiveInfinity);
            var fits = TotalHeight(settings.lineSpacing, _spanCount) <= rect.height + FitSlack;
            // Widths are checked with wrapping on too, because a single character wider than the
            // rectangle still gets a line to itself.
            for (var i = 0; fits && i < _spanCount; i++)
                fits = _spans[i].Width <= rect.width + FitSlack;
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    // Reads tags and surrogate pairs into _chars; the stacks hold the open colour and size tags.
    private void Parse(string text, Font font, TextGenerationSettings settings)
    {
        _charCount = 0;
        _colorStack.Clear();
        _sizeStack.Clear();
        var baseColor = (Color32)settings.color;
        var style = settings.fontStyle;
        int boldDepth = 0, italicDepth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            // When the tag cannot be read, control falls through and the '<' is stored like any
            // other character.
            if (ch == '<' && settings.richText && TryReadTag(text, i, baseColor, ref boldDepth, ref italicDepth, out var end))
            {
                i = end;
                continue;
            }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(ch, text[i + 1]);
            // Taken before the low surrogate is skipped, so a pair reports the index of its first
            // half.
            var source = i;
            if (cp > 0xFFFF)
                i++;
            // A tab becomes one space and other control characters are dropped, so a carriage
            // return before a line feed does not add a second line.
            if (cp == '\t')
                cp = ' ';
            else if (cp < 32 && cp != '\n')
                continue;

            if (_charCount == _chars.Length)
                Array.Resize(ref _chars, _chars.Length * 2);
            var charStyle = style | (boldDepth > 0 ? FontStyle.Bold : 0) | (italicDepth > 0 ? FontStyle.Italic : 0);
            // Line feeds get no face. That holds up later because BreakLines handles them before
            // it touches Face, and spans end before them.
            var resolved = cp == '\n' ? default : font.Resolve(cp);
            _chars[_charCount++] = new CharInfo
            {
                Codepoint = cp,
                Face = resolved.Face,
                Glyph = resolved.Glyph,
                AdvanceUnits = resolved.AdvanceUnits,
                Source = source,
                Color = _colorStack.Count > 0 ? _colorStack[^1] : baseColor,
                TagSize = _sizeStack.Count > 0 ? _sizeStack[^1] : 0,
                Style = charStyle,
            };
        }
    }

    /// <summary>
    /// Applies the tag to the depths and stacks and returns true, with end at its '&gt;' so that
    /// Parse resumes after it. Matching is case-sensitive, and a closing tag with nothing open
    /// returns false and is shown. A tag left open lasts to the end of the text.
    /// </summary>
    private bool TryReadTag(string text, int start, Color32 baseColor, ref int boldDepth, ref int italicDepth, out int end)
    {
        // Tags are short; looking no further keeps text full of '<' linear.
        end = text.IndexOf('>', start + 1, Math.Min(MaxTagLength, text.Length - start - 1));
        if (end < 0)
            return false;
        var tag = text.AsSpan(start + 1, end - start - 1);
        switch (tag)
        {
            case "b":
                boldDepth++;
                return true;
            case "/b" when boldDepth > 0:
                boldDepth--;
                return true;
            case "i":
                italicDepth++;
                return true;
            case "/i" when italicDepth > 0:
                italicDepth--;
                return true;
            case "/color" when _colorStack.Count > 0:
                _colorStack.RemoveAt(_colorStack.Count - 1);
                return true;
            case "/size" when _sizeStack.Count > 0:
                _sizeStack.RemoveAt(_sizeStack.Count - 1);
                return true;
        }
        if (tag.StartsWith("color="))
        {
            if (!RichTextColors.TryParse(tag[6..], out var color))
                return false;
            // Multiplies two alphas on the 0 to 255 scale; adding 127 rounds to the nearest value.
            // Two alphas of 128 give (16384 + 127) / 255 = 64.
            color.a = (byte)((color.a * baseColor.a + 127) / 255);
            _colorStack.Add(color);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            var value = tag[5..];
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
                value = value[1..^1];
            // NumberStyles.None accepts digits only, so signs, spaces and overflowing numbers
            // fail. Zero has to be refused because a TagSize of 0 means that no size tag applies.
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size < 1)
                return false;
            _sizeStack.Add(ClampSize(size));
            return true;
        }
        return false;
    }

    // Splits _chars into lines at line feeds and, when maxWidth is finite, between words.
    // Fills each char's advance and kerning at the size used, and _spans with the lines.
    private void BreakLines(Font font, int baseSize, float maxWidth)
    {
        // Starts afresh on each call, so it can be repeated at other sizes after one Parse; Size,
        // Advance and Kern are overwritten.
        _spanCount = 0;
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < _charCount; i++)
        {
            ref var c = ref _chars[i];
            if (c.Codepoint == '\n')
            {
                AddSpan(font, lineStart, i, baseSize);
                lineStart = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            // A size tag is absolute: it wins over baseSize, so best fit does not shrink or
            // enlarge tagged text.
            var size = c.TagSize > 0 ? c.TagSize : baseSize;
            var scale = c.Face!.ScaleForSize(size);
            c.Size = size;
            c.Advance = c.AdvanceUnits * scale;
            // The clamp only keeps the index valid for the first character; the test on lineStart
            // below stops that entry from being used as its own neighbour.
            ref readonly var previous = ref _chars[Math.Max(i - 1, 0)];
            c.Kern = i > lineStart && previous.Size == size && ReferenceEquals(previous.Face, c.Face)
                ? c.Face.GetKerning(previous.Glyph, c.Glyph) * scale
                : 0f;
            var space = IsSpace(c.Codepoint);
            // Spaces never start a new line; they hang past the edge. The first character of a
            // line is accepted however wide it is, which guarantees progress when maxWidth is
            // tiny.
            if (!space && i > lineStart && x + c.Kern + c.Advance > maxWidth + FitSlack)
            {
                // Breaks after the last space or CJK character, or inside the word if there is
                // none. With characters 10 wide and a limit of 40, "ab cd" overflows at 'd' (50),
                // so the line ends at index 3 and "cd" moves down.
                var breakAt = lastBreak > lineStart ? lastBreak : i;
                AddSpan(font, lineStart, breakAt, baseSize);
                lineStart = breakAt;
                x = 0f;
                lastBreak = -1;
                // The loop's increment lands on breakAt, so characters carried to the new line are
                // measured again, with kerning worked out from their new line start.
                i = breakAt - 1;
                continue;
            }
            x += c.Kern + c.Advance;
            if (space || IsCjk(c.Codepoint))
                lastBreak = i + 1;
        }
        // The last line, empty after a final line feed; no text at all has no line.
        if (_charCount > 0)
            AddSpan(font, lineStart, _charCount, baseSize);
    }

    private void AddSpan(Font font, int start, int end, int baseSize)
    {
        // Trailing spaces hang past the edge: they neither count in the width nor move the alignment.
        var visibleEnd = end;
        while (visibleEnd > start && IsSpace(_chars[visibleEnd - 1].Codepoint))
            visibleEnd--;
        var width = 0f;
        // An empty line takes its height from the base size. Otherwise the largest character
        // decides, trailing spaces included, so a line made up wholly of smaller tagged text is
        // lower.
        var maxSize = start < end ? 0 : baseSize;
        for (var i = start; i < end; i++)
        {
            ref var c = ref _chars[i];
            if (i == start)
                c.Kern = 0f;
            if (i < visibleEnd)
                width += c.Kern + c.Advance;
            maxSize = Math.Max(maxSize, c.Size);
        }
        if (_spanCount == _spans.Length)
            Array.Resize(ref _spans, _spans.Length * 2);
        _spans[_spanCount++] = new LineSpan(start, end, width, font.GetLineHeight(maxSize), font.GetAscent(maxSize));
    }

    /// <summary>
    /// Returns how many lines fit from the top. The line tested counts its bare height, without
    /// spacing: 20-high lines with spacing 1.5 in a height of 50 reach 20, 50 and 80, so two fit.
    /// </summary>
    private int CountFittingLines(float lineSpacing, float height)
    {
        var top = 0f;
        for (var i = 0; i < _spanCount; i++)
        {
            if (top + _spans[i].LineHeight > height + FitSlack)
                return i;
            top += _spans[i].LineHeight * lineSpacing;
        }
        return _spanCount;
    }

    /// <summary>
    /// Spacing applies between lines and not after the last, the same rule as CountFittingLines, so
    /// that truncation and alignment agree.
    /// </summary>
    private float TotalHeight(float lineSpacing, int count)
    {
        if (count == 0)
            return 0f;
        var total = 0f;
        for (var i = 0; i < count - 1; i++)
            total += _spans[i].LineHeight * lineSpacing;
        return total + _spans[count - 1].LineHeight;
    }

    private void Emit(Font font, TextGenerationSettings settings, int lineCount)
    {
        var rect = settings.rect;
        var height = TotalHeight(settings.lineSpacing, lineCount);
        // The anchor's number is read as row * 3 + column, so 5 means middle row, right column.
        // With y up, top is the upper edge of the whole block and lineTop moves down from it.
        var top = ((int)settings.textAnchor / 3) switch
        {
            0 => rect.yMax,
            1 => rect.y + rect.height * 0.5f + height * 0.5f,
            _ => rect.yMin + height,
        };
        var column = (int)settings.textAnchor % 3;
        var scale = settings.scaleFactor > 0 ? settings.scaleFactor : 1f;
        float minX = float.MaxValue, maxX = float.MinValue;
        var lineTop = top;
        for (var line = 0; line < lineCount; line++)
        {
            var span = _spans[line];
            var x = column switch
            {
                0 => rect.xMin,
                1 => rect.x + rect.width * 0.5f - span.Width * 0.5f,
                _ => rect.xMax - span.Width,
            };
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x + span.Width);
            // An empty line after a final line feed starts at _charCount, where no entry exists,
            // so it reports the source index just past the last stored character.
            var startChar = span.Start < _charCount ? _chars[span.Start].Source : (_charCount > 0 ? _chars[_charCount - 1].Source + 1 : 0);
            _lines.Add(new TextLineInfo(startChar, lineTop, span.LineHeight, span.Width));
            var baseline = lineTop - span.Ascent;
            var pen = x;
            for (var i = span.Start; i < span.End; i++)
            {
                ref readonly var c = ref _chars[i];
                pen += c.Kern;
                if (!IsSpace(c.Codepoint))
                {
                    var pixelSize = Mathf.Clamp((int)MathF.Round(c.Size * scale), 1, Font.MaxPixelSize);
                    var glyph = font.GetGlyph(c.Codepoint, pixelSize);
                    if (glyph.texture is not null)
                    {
                        // Converts bitmap pixels to layout units. Size 14 at scale 1.5 is
                        // rasterised at 21 pixels, so k is 0.667 and a 12-pixel bitmap spans 8
                        // units. Dividing by the pixel size actually used also cancels its
                        // rounding and clamping.
                        var k = c.Size / (float)pixelSize;
                        var left = pen + glyph.left * k;
                        var glyphTop = baseline + glyph.top * k;
                        var right = left + glyph.width * k;
                        var bottom = glyphTop - glyph.height * k;
                        // The quad and its glyph entry must be added together: FillUVs finds the
                        // vertices of glyph q at q * 6.
                        AddQuad(left, glyphTop, right, bottom, c.Color);
                        _glyphs.Add(new GeneratedGlyph(c.Source, line, glyph));
                    }
                }
                pen += c.Advance;
            }
            lineTop -= span.LineHeight * settings.lineSpacing;
        }
        // With no lines the minimum and maximum still hold their starting extremes, so an empty
        // box is returned instead.
        rectExtents = lineCount == 0 ? new Rect(rect.x, top, 0, 0) : new Rect(minX, top - height, maxX - minX, height);
        FillUVs();
    }

    private void AddQuad(float left, float top, float right, float bottom, Color32 color)
    {
        var start = _verts.Count;
        // Sets the count first because growing the list can replace its storage, which would leave
        // an earlier span pointing at the old array. Texture coordinates stay at default until
        // FillUVs.
        CollectionsMarshal.SetCount(_verts, start + 6);
        var v = CollectionsMarshal.AsSpan(_verts).Slice(start, 6);
        v[0] = new TextVertex(new Vector3(left, top, 0f), color, default);
        v[1] = new TextVertex(new Vector3(right, top, 0f), color, default);
        v[2] = new TextVertex(new Vector3(right, bottom, 0f), color, default);
        v[3] = v[2];
        v[4] = new TextVertex(new Vector3(left, bottom, 0f), color, default);
        v[5] = v[0];
    }

    // After every glyph is in the atlas: a page that grew during this layout moved earlier UVs.
    private void FillUVs()
    {
        var span = CollectionsMarshal.AsSpan(_verts);
        for (var q = 0; q < _glyphs.Count; q++)
        {
            var (min, max) = _glyphs[q].glyph.GetUV();
            var v = span.Slice(q * 6, 6);
            // In both the quad and the atlas y runs upwards, so the top vertices take max.Y and
            // the bottom ones min.Y, in the order AddQuad wrote them.
            v[0].uv = new Vector2(min.X, max.Y);
            v[1].uv = new Vector2(max.X, max.Y);
            v[2].uv = new Vector2(max.X, min.Y);
            v[3].uv = new Vector2(max.X, min.Y);
            v[4].uv = new Vector2(min.X, min.Y);
            v[5].uv = new Vector2(min.X, max.Y);
        }
    }

    /// <summary>
    /// Covers the plain and the ideographic space. Tabs are already spaces by now, and a no-break
    /// space does not count, so it offers no break.
    /// </summary>
    private static bool IsSpace(int cp) => cp is ' ' or 0x3000;

    // CJK text may break between any two characters.
    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>
    /// One parsed character, filled in two steps: Parse sets all but Size, Advance and Kern, which
    /// BreakLines sets for the size being tried, in layout units.
    /// </summary>
    private struct CharInfo
    {
        public int Codepoint;
        public FontFace? Face;
        public int Glyph;
        public int AdvanceUnits;
        public int Source;
        public Color32 Color;
        public int TagSize;
        public int Size;
        public FontStyle Style;
        public float Advance;
        public float Kern;
    }

    /// <summary>
    /// Start and End index _chars, not the source string, and End is exclusive. Width leaves out
    /// trailing spaces, though they remain inside the range.
    /// </summary>
    private readonly record struct LineSpan(int Start, int End, float Width, float LineHeight, float Ascent);
}
