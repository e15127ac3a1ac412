namespace Platform.Text;

/// <summary>A text's style. Recorded and carried through; glyphs are drawn in the font's own style.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
