namespace Platform.Text;

/// <summary>What text does at the bottom edge of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit whole are dropped.</summary>
    Truncate = 0,

    /// <summary>Every line is kept, even past the edge.</summary>
    Overflow = 1,
}
