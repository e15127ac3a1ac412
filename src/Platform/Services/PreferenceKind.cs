namespace Platform.Services;

/// <summary>The kind column of the preferences table; the numbers are stored, do not renumber.</summary>
internal enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
