using Platform.Rendering;

namespace Platform.Text;

/// <summary>
/// A glyph quad of a generated text. Quad i owns vertices 6i to 6i+5 of
/// <see cref="TextGenerator.verts"/>; <see cref="texture"/> is the atlas page to draw it with.
/// </summary>
public readonly struct GeneratedGlyph
{
    internal GeneratedGlyph(int sourceIndex, int line, FontGlyph glyph)
    {
        this.sourceIndex = sourceIndex;
        this.line = line;
        this.glyph = glyph;
    }

    /// <summary>The index in the source string (tags included) of the character drawn.</summary>
    public int sourceIndex { get; }

    /// <summary>The line the glyph is on, from 0 at the top.</summary>
    public int line { get; }

    public FontGlyph glyph { get; }

    public Texture2D texture => glyph.texture!;
}
