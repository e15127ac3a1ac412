/*
 * Tests I18NComponent, which swaps fonts, sprites and words when SetI18N is called; I18NModule,
 * which reads a shipped table for the configured language; and Language, whose word table drives
 * LanguageExt controls. All of them keep static state, so the constructor and Dispose both reset
 * it. The helpers fill in a component's fields before it comes alive, either by keeping its object
 * inactive until then or by adding the component last, because it reads them at that moment.
 */
using System.Numerics;
using Client.Tests.app;
using Ext;
using Platform.Content;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;
using Verso;
using Vireo;

namespace Client.Tests.i18n;

/// <summary>The three language mechanisms: the global switch with "_I18N_", the string table, the two-language word table.</summary>
[Collection(ClientCollection.Name)]
public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// Counts its calls and looks the text up under the current language: "PLAY" gives "开始" under
    /// zh, and "开始" gives "PLAY" under en. Text without an entry, such as "BALANCE", yields nil.
    /// </summary>
    private const string TRANSLATE = """
        Calls = 0
        local words = { zh = { PLAY = "开始", SPIN = "旋转" }, en = { ["开始"] = "PLAY", ["旋转"] = "SPIN" } }
        function _I18N_(text)
          Calls = Calls + 1
          return words[CS.Ext.I18NComponent.GetI18N()][text]
        end
        """;

    private readonly GameFixture _run = new();
    private readonly Font _english = Font.GetBuiltin("Arial.ttf");
    private readonly Font _chinese = Font.Load(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "DroidSansFallbackFull.ttf")), "zh");

    public LocalisationTests()
    {
        // An empty Main gives the Game object's start-up a script to run without side effects on
        // the tests.
        _run.AddScript("Main", "");
        new SceneObject("Game").AddComponent<Game>();
        I18NComponent.ResetForTests();
        Language.ResetForTests();
        SpriteAtlasLoader.ResetForTests();
        I18NModule.ResetForTests();
        SettingModuleReset();
    }

    public void Dispose()
    {
        I18NComponent.ResetForTests();
        Language.ResetForTests();
        SpriteAtlasLoader.ResetForTests();
        I18NModule.ResetForTests();
        SettingModuleReset();
        _run.Dispose();
    }

    [Fact]
    public void A_switch_changes_font_and_words_and_the_same_language_again_leaves_the_component_alone()
    {
        _run.Lua.ENV.DoString(TRANSLATE);
        var text = NewText("PLAY");

        I18NComponent.SetI18N("zh");
        Assert.Equal(("开始", _chinese), (text.text, text.font));
        // The count is compared with this reading and not with a fixed number, so calls made while
        // the component came alive do not matter.
        var calls = _run.Global("Calls");

        // Words set after the switch show whether the component is touched: a second "zh" must
        // neither translate "SPIN" nor call the Lua function again.
        text.text = "SPIN";
        I18NComponent.SetI18N("zh");
        Assert.Equal("SPIN", text.text);
        Assert.Equal(calls, _run.Global("Calls"));

        I18NComponent.SetI18N("en");
        // The en words are keyed by the Chinese text, so "SPIN" has no entry there and stays,
        // while the font still changes back.
        Assert.Equal(("SPIN", _english), (text.text, text.font));
    }

    [Fact]
    public void A_text_without_translation_keeps_its_words_and_without_the_lua_function_only_the_font_changes()
    {
        _run.Lua.ENV.DoString(TRANSLATE);
        var untranslated = NewText("BALANCE");
        I18NComponent.SetI18N("zh");
        Assert.Equal("BALANCE", untranslated.text);

        _run.Lua.ENV.DoString("_I18N_ = nil");
        var plain = NewText("PLAY");
        I18NComponent.SetI18N("en");
        Assert.Equal(("PLAY", _english), (plain.text, plain.font));
    }

    [Fact]
    public void An_image_shows_the_sprite_of_the_language()
    {
        var (en, zh) = (NewSprite("flag"), NewSprite("flag_zh"));
        var o = new SceneObject("Flag", typeof(RectTransform));
        o.SetActive(false);
        var image = o.AddComponent<Image>();
        var component = o.AddComponent<I18NComponent>();
        component.type = I18NComponent.ComponentType.Image;
        component.images = [new() { language = "en", sprite = en }, new() { language = "zh", sprite = zh }];
        o.SetActive(true);

        I18NComponent.SetI18N("zh");
        Assert.Same(zh, image.sprite);
        // Setting CurrentLanguage changes this component alone; the global language stays zh.
        component.CurrentLanguage = "en";
        Assert.Same(en, image.sprite);
        Assert.Equal("zh", I18NComponent.GetI18N());
    }

    [Fact]
    public void The_string_table_is_read_once_for_the_configured_language()
    {
        // With I18N left blank, the language comes out as zh, the first name in I18NLanguages.
        _run.WriteAppConfigs("[Vireo]\r\nSettingExt = .bytes\r\n[Verso.I18N]\r\nI18N =\r\nI18NLanguages = zh,en\r\n");
        // Columns are split by tabs, and the two lines after which the entries begin hold column
        // names and types. EMPTY has a blank value, which must count as not found and fall back to
        // its key in ToString.
        Shipped("I18N/zh.bytes", "Id\tValue\nstring\tstring\nPLAY\t开始\nEMPTY\t\n");
        Shipped("I18N/en.bytes", "Id\tValue\nstring\tstring\nPLAY\tPlay\n");

        Assert.Equal("zh", I18NModule.Lang);
        var found = I18NModule.Str("PLAY", out var isFound);
        Assert.Equal(("开始", "PLAY", true), (found!.Translated, found.Origin, isFound));
        var missing = I18NModule.Str("EMPTY", out isFound);
        Assert.Equal((null, "EMPTY", false), (missing!.Translated, missing.Origin, isFound));
        Assert.Equal("EMPTY", missing.ToString());
        Assert.Null(I18NModule.Str(null));

        // The zh table is already loaded, so changing the language now has no effect on lookups.
        // The en table exists with "Play", so a reload would show up here.
        I18NModule.SetLang("en");
        Assert.Equal("开始", Verso.I18N.Str("PLAY"));
        Assert.Equal("开始", "PLAY".ToI18N()!.ToString());
    }

    [Fact]
    public void A_language_without_a_table_fails_naming_the_file()
    {
        _run.WriteAppConfigs("[Vireo]\r\nSettingExt = .bytes\r\n[Verso.I18N]\r\nI18N = fr\r\n");

        // Writing the configuration raises nothing; the failure comes with the first lookup, which
        // is when the table is needed.
        var error = Assert.Throws<AssertFailedException>(() => I18NModule.Str("PLAY"));

        Assert.Contains("Setting/I18N/fr.bytes", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_word_table_control_follows_the_language_and_notifies_twice_harmlessly()
    {
        var language = NewLanguage("$en\tzh\nPLAY\t开始\nSPIN\t旋转\n", Language.Area.zh);
        var notes = new List<string>();
        language.OnChangeLanguage += (from, to) => notes.Add($"{from}>{to}");
        var text = NewWordText("PLAY");

        Assert.Equal("开始", text.text);
        Assert.Same(Font.GetBuiltin(LanguageExt.DEFAULT_FONT), text.font);

        // Under en the control returns to the font NewWordText gave it; under zh it used the
        // default font.
        language.ChangeLanguage(Language.Area.en);
        Assert.Equal(("PLAY", _chinese), (text.text, text.font));
        _run.RunFrames(1);
        // One switch has notified twice by the end of the next frame, so listeners must bear being
        // called again with the same pair of languages.
        Assert.Equal(["zh>en", "zh>en"], notes);
        Assert.Equal("PLAY", text.text);

        language.ChangeLanguage(Language.Area.zh);
        // Words assigned after the switch are still translated by the next frame, since "SPIN" is
        // in the table; words that are not in it stay as they are.
        text.text = "SPIN";
        _run.RunFrames(1);
        Assert.Equal("旋转", text.text);
        text.text = "not a word";
        _run.RunFrames(1);
        Assert.Equal("not a word", text.text);
        Assert.Equal("zz", language.GetString("zz", Language.Area.en));
    }

    [Fact]
    public void A_word_table_image_takes_the_variant_of_its_sprite_from_the_registered_atlases()
    {
        var (coin, coinZh) = (NewSprite("coin"), NewSprite("coin_zh"));
        var atlases = new SceneObject("Atlases");
        atlases.SetActive(false);
        atlases.AddComponent<SpriteAtlasLoader>().loadAtlasClever = [new SpriteAtlas("ui", [coin, coinZh])];
        // The atlases must be registered before LanguageExt is added below, because it picks its
        // sprite at once: "coin" becomes "coin_zh" under zh and plain "coin" under en.
        atlases.SetActive(true);
        var language = NewLanguage("$en\tzh\n", Language.Area.zh);
        var o = new SceneObject("Coin", typeof(RectTransform));
        var image = o.AddComponent<Image>();
        image.sprite = coin;
        o.AddComponent<LanguageExt>();

        Assert.Same(coinZh, image.sprite);
        language.ChangeLanguage(Language.Area.en);
        Assert.Same(coin, image.sprite);
    }

    [Fact]
    public void A_word_table_without_a_language_column_is_reported_and_its_words_stay()
    {
        // The table has only en and fr while the current area is zh, so the missing column is
        // logged and lookups return the word itself.
        var language = NewLanguage("$en\tfr\nPLAY\tJOUER\n", Language.Area.zh);

        Assert.Equal("PLAY", language.GetString("PLAY", Language.Area.en));
        Assert.Contains(_run.Logs, l => l.Contains("has no column 'zh'", StringComparison.Ordinal));
    }

    private Text NewText(string words)
    {
        var o = new SceneObject("Label", typeof(RectTransform));
        o.SetActive(false);
        var text = o.AddComponent<Text>();
        text.text = words;
        text.font = _english;
        var component = o.AddComponent<I18NComponent>();
        component.type = I18NComponent.ComponentType.Text;
        component.texts = [new() { language = "en", font = _english }, new() { language = "zh", font = _chinese }];
        // Activated last, so the component wakes with its type and fonts already set.
        o.SetActive(true);
        return text;
    }

    private Text NewWordText(string words)
    {
        var o = new SceneObject("WordLabel", typeof(RectTransform));
        var text = o.AddComponent<Text>();
        text.font = _chinese;
        text.text = words;
        // Added last, so that LanguageExt finds the words and the font already on the text.
        o.AddComponent<LanguageExt>();
        return text;
    }

    private static Language NewLanguage(string table, Language.Area area)
    {
        var o = new SceneObject("Language");
        o.SetActive(false);
        var language = o.AddComponent<Language>();
        language.config = new TextAsset(table) { Name = "words" };
        language.currentArea = area;
        o.SetActive(true);
        return language;
    }

    private static Sprite NewSprite(string name) =>
        Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100f, default, name);

    /// <summary>
    /// Puts a table where the Linux package content is read from: "I18N/zh.bytes" ends up as
    /// Bundles/Linux/Setting/I18N/zh.bytes under the streaming assets folder.
    /// </summary>
    private static void Shipped(string path, string text) =>
        ClientEnvironment.WriteFile(Platform.Services.ApplicationPaths.StreamingAssetsPath, "Bundles/Linux/Setting/" + path, System.Text.Encoding.UTF8.GetBytes(text));

    private static void SettingModuleReset() => Vireo.Table.SettingModule.ResetForTests();
}
