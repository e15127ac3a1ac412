using Vireo.Table;

namespace Vireo;

/// <summary>Localised texts from strings and from settings cells.</summary>
public static class I18NExtensions
{
    public static Verso.I18N? ToI18N(this string? text) => Verso.I18NModule.Str(text);

    /// <summary>The conversion of localised settings columns: a new <see cref="I18N"/> whose origin is the cell's text.</summary>
    public static I18N Get_I18N(this TableRowParser parser, string? value, string? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(parser);
        return new I18N(parser.Get_String(value, defaultValue));
    }
}
