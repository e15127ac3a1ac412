using Platform.Rendering;
using Platform.Scene;

namespace Platform.Text;

/// <summary>
/// A TrueType font whose glyphs are rasterised on demand into atlas textures, one glyph per
/// codepoint and pixel size. A page doubles when full up to its maximum size, then a new page is
/// started. Characters the font lacks come from the fallback fonts, in order (a CJK font behind
/// a Latin one), and are rasterised into this font's atlas so a text draws from one font's pages.
/// Font size means the em size in pixels.
/// Main thread only: layout and rasterising happen while meshes are rebuilt.
/// </summary>
public sealed class Font : EngineObject, IDisposable
{
    public const int DefaultAtlasSize = 256;
    public const int DefaultMaxAtlasSize = 2048;
    public const int MaxPixelSize = 512;
    private const int MaxFallbackDepth = 8;

    private readonly FontFace _face;
    private readonly List<Font> _fallbacks = [];
    private readonly Dictionary<int, ResolvedChar> _chars = [];
    private readonly Dictionary<long, FontGlyph> _glyphs = [];
    private readonly List<FontAtlasPage> _pages = [];
    private readonly List<Texture2D> _textures = [];
    private readonly int _atlasSize;
    private readonly int _maxAtlasSize;
    private byte[] _coverage = new byte[64 * 64];

    private Font(FontFace face, string name, int atlasSize, int maxAtlasSize)
    {
        _face = face;
        Name = name;
        _atlasSize = atlasSize;
        _maxAtlasSize = maxAtlasSize;
    }

    /// <summary>Reads a font from TrueType (or TrueType collection, OpenType) bytes.</summary>
    public static Font Load(byte[] data, string name, int faceIndex = 0, int atlasSize = DefaultAtlasSize, int maxAtlasSize = DefaultMaxAtlasSize)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < 12)
            throw new InvalidDataException($"Font '{name}' is too short to be a font ({data.Length} bytes).");
        if (atlasSize < 16 || maxAtlasSize < atlasSize || !int.IsPow2(atlasSize) || !int.IsPow2(maxAtlasSize))
            throw new ArgumentOutOfRangeException(nameof(atlasSize), $"Font '{name}': atlas sizes must be powers of two with 16 <= {atlasSize} <= {maxAtlasSize}.");
        // stb_truetype reads the bytes for as long as the font lives; keep a private copy.
        var face = new FontFace((byte[])data.Clone(), faceIndex, name);
        return new Font(face, name, atlasSize, maxAtlasSize);
    }

    /// <summary>Reads a font file; the font is named after the file.</summary>
    public static Font LoadFile(string path, int faceIndex = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Load(File.ReadAllBytes(path), Path.GetFileName(path), faceIndex);
    }

    /// <summary>
    /// A font that ships with the program, by the name content uses ("Arial.ttf"): DejaVu Sans with Droid Sans
    /// Fallback for CJK. The same font comes back for the same name.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a built-in font.</exception>
    /// <exception cref="FileNotFoundException">The program's fonts folder lacks a font file.</exception>
    public static Font GetBuiltin(string name) => BuiltinFonts.Get(name);

    /// <summary>Counts changes that move glyphs already laid out (a page grew, fallbacks changed); texts re-mesh when it changes.</summary>
    public int atlasVersion { get; private set; }

    /// <summary>Raised after <see cref="atlasVersion"/> changed.</summary>
    public event Action<Font>? textureRebuilt;

    /// <summary>The atlas pages so far; empty until a glyph with ink is rasterised.</summary>
    public IReadOnlyList<Texture2D> atlasTextures => _textures;

    /// <summary>The fonts asked, in order, for characters this font lacks.</summary>
    public IReadOnlyList<Font> fallbackFonts => _fallbacks;

    public void AddFallback(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (ReferenceEquals(font, this))
            throw new ArgumentException($"Font '{Name}' cannot be its own fallback.", nameof(font));
        _fallbacks.Add(font);
        ForgetResolvedCharacters();
    }

    public bool RemoveFallback(Font font)
    {
        var removed = _fallbacks.Remove(font);
        if (removed)
            ForgetResolvedCharacters();
        return removed;
    }

    /// <summary>Height above the baseline at that size.</summary>
    public float GetAscent(float size) => _face.Ascent * _face.ScaleForSize(size);

    /// <summary>Depth below the baseline at that size (negative).</summary>
    public float GetDescent(float size) => _face.Descent * _face.ScaleForSize(size);

    /// <summary>Baseline to baseline at that size: ascent − descent + line gap.</summary>
    public float GetLineHeight(float size) => (_face.Ascent - _face.Descent + _face.LineGap) * _face.ScaleForSize(size);

    /// <summary>True when this font or one of its fallbacks has the character.</summary>
    public bool HasCharacter(int codepoint) => Resolve(codepoint).Found;

    /// <summary>True when this font itself (not a fallback) has the character.</summary>
    public bool HasOwnCharacter(int codepoint) => _face.FindGlyph(codepoint) != 0;

    /// <summary>How far the pen moves after the character at that size.</summary>
    public float GetAdvance(int codepoint, float size)
    {
        var c = Resolve(codepoint);
        return c.AdvanceUnits * c.Face.ScaleForSize(size);
    }

    /// <summary>The extra pen move between two characters at that size; 0 when they come from different fonts.</summary>
    public float GetKerning(int left, int right, float size)
    {
        var a = Resolve(left);
        var b = Resolve(right);
        return ReferenceEquals(a.Face, b.Face) ? a.Face.GetKerning(a.Glyph, b.Glyph) * a.Face.ScaleForSize(size) : 0f;
    }

    /// <summary>The glyph at that pixel size, rasterised into the atlas now if it is not yet.</summary>
    public FontGlyph GetGlyph(int codepoint, int pixelSize)
    {
        ThrowIfDestroyed();
        if (pixelSize is < 1 or > MaxPixelSize)
            throw new ArgumentOutOfRangeException(nameof(pixelSize), $"Font '{Name}': pixel size {pixelSize} is outside 1..{MaxPixelSize}.");
        var key = ((long)codepoint << 16) | (uint)pixelSize;
        if (!_glyphs.TryGetValue(key, out var glyph))
        {
            glyph = Rasterize(codepoint, pixelSize);
            _glyphs.Add(key, glyph);
        }
        return glyph;
    }

    /// <summary>Rasterises every character of <paramref name="text"/> at that size ahead of use.</summary>
    public void RequestCharactersInTexture(string text, int pixelSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (var i = 0; i < text.Length; i++)
        {
            var cp = (int)text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp >= 32)
                GetGlyph(cp, pixelSize);
        }
    }

    /// <summary>Frees the font data; glyph pages stay valid textures.</summary>
    public void Dispose()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        _face.Dispose();
    }

    private FontGlyph Rasterize(int codepoint, int pixelSize)
    {
        var c = Resolve(codepoint);
        var scale = c.Face.ScaleForSize(pixelSize);
        var advance = c.AdvanceUnits * scale;
        c.Face.GetBitmapBox(c.Glyph, scale, out var x0, out var y0, out var x1, out var y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0)
            return new FontGlyph(codepoint, pixelSize, null, 0, 0, 0, 0, 0, 0, advance);

        if (_coverage.Length < w * h)
            _coverage = new byte[w * h];
        var coverage = _coverage.AsSpan(0, w * h);
        coverage.Clear();
        c.Face.Rasterize(c.Glyph, scale, coverage, w, h);

        var page = Place(w, h, out var ax, out var ay);
        page.Write(ax, ay, w, h, coverage);
        page.Texture.Apply();
        // stb's box is y-down from the baseline: its top edge is -y0 above it.
        return new FontGlyph(codepoint, pixelSize, page.Texture, ax, ay, w, h, x0, -y0, advance);
    }

    private FontAtlasPage Place(int w, int h, out int x, out int y)
    {
        if (w + 2 > _maxAtlasSize || h + 2 > _maxAtlasSize)
            throw new InvalidOperationException($"Font '{Name}': a glyph of {w}x{h} pixels does not fit an atlas page of {_maxAtlasSize}.");
        if (_pages.Count > 0)
        {
            var last = _pages[^1];
            if (last.TryPlace(w, h, out x, out y, out var grew))
            {
                if (grew)
                    Rebuilt();
                return last;
            }
        }
        var page = new FontAtlasPage($"{Name} atlas {_pages.Count}", _atlasSize, _maxAtlasSize);
        _pages.Add(page);
        _textures.Add(page.Texture);
        if (!page.TryPlace(w, h, out x, out y, out _))
            throw new InvalidOperationException($"Font '{Name}': a glyph of {w}x{h} pixels does not fit an empty atlas page.");
        return page;
    }

    private void Rebuilt()
    {
        atlasVersion++;
        textureRebuilt?.Invoke(this);
    }

    private void ForgetResolvedCharacters()
    {
        _chars.Clear();
        _glyphs.Clear();
        Rebuilt();
    }

    internal ResolvedChar Resolve(int codepoint)
    {
        if (_chars.TryGetValue(codepoint, out var resolved))
            return resolved;
        resolved = Find(this, codepoint, 0) ?? new ResolvedChar(_face, 0, _face.GetAdvance(0), false);
        _chars.Add(codepoint, resolved);
        return resolved;
    }

    private static ResolvedChar? Find(Font font, int codepoint, int depth)
    {
        var glyph = font._face.FindGlyph(codepoint);
        if (glyph != 0)
            return new ResolvedChar(font._face, glyph, font._face.GetAdvance(glyph), true);
        if (depth >= MaxFallbackDepth)
            return null;
        foreach (var fallback in font._fallbacks)
        {
            if (Find(fallback, codepoint, depth + 1) is { } found)
                return found;
        }
        return null;
    }

    internal readonly record struct ResolvedChar(FontFace Face, int Glyph, int AdvanceUnits, bool Found);
}
