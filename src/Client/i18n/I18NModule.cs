using System.Globalization;
using Vireo;
using Vireo.Table;

namespace Verso;

/// <summary>
/// The string table of one language, read once from the settings file "I18N/{language}{SettingExt}" on the first
/// <see cref="Str(string?)"/>: source text (column Id) to translation (column Value). Main thread only.
/// </summary>
public static class I18NModule
{
    private static string? _lang;
    private static bool _isInited;

    public static Dictionary<string, string> Strs { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The language: the one set, else configuration I18N of section "Verso.I18N" when not empty (kept), else the
    /// first name of I18NLanguages (not kept).
    /// </summary>
    public static string? Lang
    {
        get
        {
            if (!string.IsNullOrEmpty(_lang))
                return _lang;
            var configured = AppEngine.GetConfig("Verso.I18N", "I18N", false);
            if (!string.IsNullOrEmpty(configured))
                return _lang = configured;
            var languages = AppEngine.GetConfig("Verso.I18N", "I18NLanguages");
            return languages?.Split(',')[0];
        }
    }

    /// <summary>Sets the language; a table already read is not read again.</summary>
    public static void SetLang(string? language) => _lang = language;

    /// <summary>Reads the language's table once; later calls return at once.</summary>
    public static void Init()
    {
        if (_isInited)
            return;
        var path = string.Format(CultureInfo.InvariantCulture, "I18N/{0}{1}", Lang, AppEngine.GetConfig(VireoDefaultConfigs.SettingExt));
        var table = SettingModule.Get(path, false);
        foreach (var row in table)
            Strs[row["Id"]] = row["Value"];
        _isInited = true;
    }

    public static I18N? Str(string? text) => Str(text, out _);

    /// <summary>
    /// The translation of <paramref name="text"/> (found), or an <see cref="I18N"/> whose translation is absent; null
    /// for a null text.
    /// </summary>
    public static I18N? Str(string? text, out bool found)
    {
        found = false;
        if (text is null)
            return null;
        Init();
        if (Strs.TryGetValue(text, out var translated) && !string.IsNullOrEmpty(translated))
        {
            found = true;
            return new I18N(translated, text);
        }
        return new I18N(null, text);
    }

    internal static void ResetForTests()
    {
        _lang = null;
        _isInited = false;
        Strs.Clear();
    }
}
