namespace Verso;

/// <summary>
/// A localised text: the translation and the source text it came from. Its text form is the translation, or the
/// source text when there is none, so an untranslated text still shows.
/// </summary>
public class I18N
{
    public I18N(string? translated, string? origin)
    {
        Translated = translated;
        Origin = origin;
    }

    public string? Translated { get; protected set; }

    public string? Origin { get; protected set; }

    /// <summary>The translation of <paramref name="text"/> from the language table, or the text itself when it has none.</summary>
    public static string? Str(string? text) => I18NModule.Str(text)?.Translated ?? text;

    public override string? ToString() => Translated ?? Origin;

    public static implicit operator string?(I18N? value) => value?.ToString();
}
