using static StbTrueTypeSharp.StbTrueType;

namespace Platform.Text;

/// <summary>
/// One TrueType face read by stb_truetype: glyph lookup, metrics in font units, kerning and
/// rasterising. Kerning pairs are cached because text layout asks for the same pairs again and again.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly stbtt_fontinfo _info;
    private readonly Dictionary<long, int> _kerning = [];
    private readonly string _name;
    private bool _disposed;

    public FontFace(byte[] data, int faceIndex, string name)
    {
        _name = name;
        var offset = FontFileCheck.CheckFace(data, faceIndex, name);
        var info = CreateFont(data, offset);
        _info = info ?? throw new InvalidDataException($"Font '{name}' is not a font stb_truetype can read.");

        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        // Em size from the bounding metrics' scale: 1 / units-per-em.
        UnitsPerEm = 1f / stbtt_ScaleForMappingEmToPixels(_info, 1f);
        if (!(UnitsPerEm > 0) || ascent <= descent)
            throw new InvalidDataException($"Font '{name}' has broken metrics (ascent {ascent}, descent {descent}).");
    }

    /// <summary>Above the baseline, in font units.</summary>
    public int Ascent { get; }

    /// <summary>Below the baseline, negative, in font units.</summary>
    public int Descent { get; }

    public int LineGap { get; }
    public float UnitsPerEm { get; }

    public float ScaleForSize(float emPixels) => emPixels / UnitsPerEm;

    /// <summary>The glyph index of a codepoint; 0 when the face does not have it.</summary>
    public int FindGlyph(int codepoint)
    {
        CheckAlive();
        return stbtt_FindGlyphIndex(_info, codepoint);
    }

    public int GetAdvance(int glyph)
    {
        CheckAlive();
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance;
    }

    public int GetKerning(int left, int right)
    {
        var key = ((long)left << 32) | (uint)right;
        if (!_kerning.TryGetValue(key, out var kern))
        {
            CheckAlive();
            kern = stbtt_GetGlyphKernAdvance(_info, left, right);
            _kerning[key] = kern;
        }
        return kern;
    }

    /// <summary>The glyph's ink box in pixels at that scale, y down from the baseline.</summary>
    public void GetBitmapBox(int glyph, float scale, out int x0, out int y0, out int x1, out int y1)
    {
        CheckAlive();
        int ax0, ay0, ax1, ay1;
        stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &ax0, &ay0, &ax1, &ay1);
        x0 = ax0;
        y0 = ay0;
        x1 = ax1;
        y1 = ay1;
    }

    /// <summary>Rasterises the glyph as 8-bit coverage, top row first.</summary>
    public void Rasterize(int glyph, float scale, Span<byte> output, int width, int height)
    {
        CheckAlive();
        fixed (byte* p = output)
            stbtt_MakeGlyphBitmap(_info, p, width, height, width, scale, scale, glyph);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _info.Dispose();
    }

    // The face's memory is native; reading it after disposal would crash the process, not throw.
    private void CheckAlive()
    {
        if (_disposed)
            throw new ObjectDisposedException($"Font '{_name}'", $"The font '{_name}' was disposed; a text or fallback chain still uses it.");
    }
}
