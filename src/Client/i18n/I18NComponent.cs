using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;
using Verso;

namespace Ext;

/// <summary>
/// Swaps the sprite of its image, or the font of its text, to the record of the language shown, and passes a
/// text through the Lua global "_I18N_". The language is global (<see cref="SetI18N"/>) and a switch reaches every
/// component through the game event "I18NSwitch". A text "_I18N_" leaves untranslated keeps what it showed.
/// <para>Call order (main thread): Awake (shows the global language, listens) → OnDestroy (stops listening).</para>
/// </summary>
[LuaExport]
public sealed class I18NComponent : Behaviour
{
    public const string I18N_SWITCH_EVENT = "I18NSwitch";
    public const string I18N_FUNCTION = "_I18N_";

    public enum ComponentType
    {
        Image = 0,
        Text = 1,
    }

    /// <summary>The sprite an image shows in one language.</summary>
    [Serializable]
    public sealed class I18NImage
    {
        public string language = "";

        public Sprite? sprite;
    }

    /// <summary>The font a text uses in one language.</summary>
    [Serializable]
    public sealed class I18NText
    {
        public string language = "";

        public Font? font;
    }

    public ComponentType type;

    public List<I18NImage> images = [];

    public List<I18NText> texts = [];

    [TemplateField] private string curLanguage = "";

    [NonSerialized] private Action? _onSwitch;
    [NonSerialized] private VGame? _listeningTo;

    /// <summary>The global language name.</summary>
    public static string CurLanguage { get; private set; } = "";

    /// <summary>The language this component shows; setting it refreshes the component.</summary>
    public string CurrentLanguage
    {
        get => curLanguage;
        set
        {
            curLanguage = value ?? "";
            OnLanguageChanged();
        }
    }

    /// <summary>Sets the global language and raises "I18NSwitch".</summary>
    public static void SetI18N(string language)
    {
        CurLanguage = language ?? "";
        VGame.Instance?.InvokeEvent(I18N_SWITCH_EVENT);
    }

    public static string GetI18N() => CurLanguage;

    /// <summary>Shows the global language when this component shows another.</summary>
    public void OnEventI18NSwitch()
    {
        if (curLanguage == CurLanguage)
            return;
        curLanguage = CurLanguage;
        OnLanguageChanged();
    }

    /// <summary>Applies the record of <see cref="CurrentLanguage"/>: the sprite of an image, or the font and the translation of a text.</summary>
    public void OnLanguageChanged()
    {
        if (type == ComponentType.Image)
        {
            if (GetComponent<Image>() is not { } image)
                return;
            var record = images.Find(i => i.language == curLanguage);
            if (record?.sprite is { } sprite)
                image.sprite = sprite;
            return;
        }
        if (GetComponent<Text>() is not { } text)
            return;
        var fontRecord = texts.Find(t => t.language == curLanguage);
        if (fontRecord?.font is { } font)
            text.font = font;
        if (Translate(text.text) is { } translated)
            text.text = translated;
    }

    internal static void ResetForTests() => CurLanguage = "";

    protected override void Awake()
    {
        curLanguage = CurLanguage;
        OnLanguageChanged();
        _onSwitch = OnEventI18NSwitch;
        _listeningTo = VGame.Instance;
        _listeningTo?.AddEventListener(I18N_SWITCH_EVENT, _onSwitch);
    }

    protected override void OnDestroy()
    {
        if (_onSwitch is not null)
            _listeningTo?.RemoveEventListener(I18N_SWITCH_EVENT, _onSwitch);
        _listeningTo = null;
    }

    // Null (keep the text) when there is no "_I18N_", it fails or it gives nothing back.
    private static string? Translate(string current)
    {
        if (LuaModule.Instance.ENV.GetGlobal(I18N_FUNCTION) is not LuaFunction function)
            return null;
        using (function)
        {
            object? result;
            try
            {
                result = function.CallSingle(current);
            }
            catch (LuaException)
            {
                // Reported through the Lua error hook; the text stays as it was.
                return null;
            }
            var text = result switch
            {
                null => null,
                string s => s,
                double d => d.ToString(System.Globalization.CultureInfo.InvariantCulture),
                long l => l.ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => result.ToString(),
            };
            return string.IsNullOrEmpty(text) ? null : text;
        }
    }
}
