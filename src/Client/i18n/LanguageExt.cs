using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Ext;

/// <summary>
/// Keeps one control in the language of <see cref="Language.Instance"/>: a text's words (and its font: the built-in
/// font, which draws every script, for any language but English) or an image's sprite (the variant named
/// "name_zh" in the registered atlases). Texts or sprites set by other code are taken up after the frame's updates.
/// <para>Call order (main thread): Awake (listens, builds its parts) → LateUpdate (outside changes) → OnDestroy.</para>
/// </summary>
public sealed class LanguageExt : Behaviour
{
    /// <summary>The built-in font used for every language but English.</summary>
    public const string DEFAULT_FONT = "Arial.ttf";

    [NonSerialized] private Action<Language.Area, Language.Area>? _handler;
    [NonSerialized] private Language? _language;

    public ImageExt? imageExt { get; private set; }

    public TextExt? textExt { get; private set; }

    protected override void Awake()
    {
        _language = Language.Instance;
        if (_language is null)
            return;
        _handler = OnChange;
        _language.OnChangeLanguage += _handler;
        if (GetComponent<Image>() is { } image)
            imageExt = new ImageExt(image, _language);
        if (GetComponent<Text>() is { } text)
            textExt = new TextExt(text, _language);
    }

    protected override void LateUpdate()
    {
        imageExt?.CheckOutsideChange();
        textExt?.CheckOutsideChange();
    }

    protected override void OnDestroy()
    {
        if (_language is not null && _handler is not null)
            _language.OnChangeLanguage -= _handler;
    }

    private void OnChange(Language.Area previous, Language.Area current)
    {
        imageExt?.Change(previous, current);
        textExt?.Change(previous, current);
    }

    /// <summary>The sprite variants of an image, found by name in the atlases <see cref="SpriteAtlasLoader"/> keeps.</summary>
    public sealed class ImageExt
    {
        private readonly Language _language;

        internal ImageExt(Image image, Language language)
        {
            this.image = image;
            _language = language;
            CheckOutsideChange();
        }

        public Image image { get; }

        public Sprite? lastSprite { get; private set; }

        public Dictionary<Language.Area, Sprite?> spriteDic { get; } = [];

        public void CheckOutsideChange()
        {
            if (ReferenceEquals(image.sprite, lastSprite))
                return;
            RebuildSprites();
            Change(Language.Area.en, _language.currentArea);
            lastSprite = image.sprite;
        }

        public void Change(Language.Area previous, Language.Area current)
        {
            if (spriteDic.GetValueOrDefault(current) is { } sprite)
                image.sprite = sprite;
            lastSprite = image.sprite;
        }

        private void RebuildSprites()
        {
            var name = image.sprite?.Name ?? "";
            spriteDic.Clear();
            foreach (var area in Enum.GetValues<Language.Area>())
                spriteDic[area] = SpriteAtlasLoader.GetSprite(area == Language.Area.en ? name : name + "_" + area);
        }
    }

    /// <summary>The words and font of a text.</summary>
    public sealed class TextExt
    {
        private readonly Language _language;

        internal TextExt(Text text, Language language)
        {
            this.text = text;
            _language = language;
            englishFont = text.font;
            if (language.currentArea != Language.Area.en)
                text.font = defaultFont;
            Change(Language.Area.en, language.currentArea);
        }

        public Text text { get; }

        public string lastString { get; private set; } = "";

        public Font defaultFont { get; } = Font.GetBuiltin(DEFAULT_FONT);

        public Font? englishFont { get; }

        public void Change(Language.Area previous, Language.Area current)
        {
            text.font = current == Language.Area.en ? englishFont : defaultFont;
            text.text = _language.GetString(text.text, previous);
            lastString = text.text;
        }

        public void CheckOutsideChange()
        {
            if (text.text == lastString)
                return;
            text.text = _language.GetString(text.text, Language.Area.en);
            lastString = text.text;
        }
    }
}
