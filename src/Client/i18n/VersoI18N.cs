namespace Verso;

/// <summary>A localised text: the translation and the source text it came from. Its text form is the translation.</summary>
public class I18N
{
    public I18N(string? translated, string? origin)
    {
        Translated = translated;
        Origin = origin;
    }

    public string? Translated { get; protected set; }

    public string? Origin { get; protected set; }

    /// <summary>The translation of <paramref name="text"/> from the language table, or null when it has none.</summary>
    public static string? Str(string? text) => I18NModule.Str(text)?.Translated;

    public override string? ToString() => Translated;

    public static implicit operator string?(I18N? value) => value?.Translated;
}
