namespace Platform.Services;

/// <summary>One stored preference: its kind and value, as kept in memory and in the file.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, long Integer, double Real, string? Text)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, 0, null);

    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue FromString(string value) => new(PreferenceKind.String, 0, 0, value);

    public object DatabaseValue => Kind switch
    {
        PreferenceKind.Int => Integer,
        PreferenceKind.Float => Real,
        _ => Text!,
    };
}
