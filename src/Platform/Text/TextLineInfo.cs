namespace Platform.Text;

/// <summary>A laid-out line: its first character in the source string and its box in layout units.</summary>
public readonly record struct TextLineInfo(int startCharIdx, float topY, float height, float width);
