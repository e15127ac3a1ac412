namespace Platform.Text;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break lines between words (or between CJK characters) to stay inside.</summary>
    Wrap = 0,

    /// <summary>Lines break only at line feeds and may run past the edge.</summary>
    Overflow = 1,
}
