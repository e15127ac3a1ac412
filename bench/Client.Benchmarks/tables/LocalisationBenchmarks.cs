/*
 * Measures a settings lookup, a language switch over 1,000 labels and a plain frame, all on one
 * headless scene. Setup runs once for each IdleLabels value: it redirects paths and platform,
 * installs the settings loader and the script reader, and only then starts the game and creates
 * the labels. The benchmarks share that host and scene, and the switch also keeps its current
 * language between calls. Cleanup clears the loader and undoes the overrides.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Ext;
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;
using Platform.Text;
using Platform.UI;
using Verso;
using Vireo;
using Vireo.Table;

namespace Client.Benchmarks.Tables;

/// <summary>
/// The per-call costs of settings and localisation on the headless host: a settings row by key, one language
/// switch reaching 1,000 labels (each calls the Lua "_I18N_" and changes its font), and one frame of 1,000 idle
/// word-table labels (only their outside-change checks run) against an empty frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class LocalisationBenchmarks
{
    private const int LABELS = 1_000;

    /// <summary>
    /// Undone from last to first, so each override gives back the state it found.
    /// </summary>
    private readonly List<IDisposable> _restore = [];
    private HeadlessHost _host = null!;
    private bool _chinese;

    /// <summary>Idle word-table labels present during <see cref="Frame"/>.</summary>
    [Params(0, LABELS)]
    public int IdleLabels { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var root = Directory.CreateTempSubdirectory("vireo-bench-i18n-").FullName;
        _restore.Add(ApplicationPaths.UseRoot(root));
        _restore.Add(Application.Override(RuntimePlatform.LinuxPlayer, false));
        PlatformLog.ConsoleOutput = false;
        Log.LogLevel = LogLevel.Warning;
        // The lines are column names, column types, then one row whose Id is the key the lookup
        // benchmark uses. The loader ignores its argument and returns this text for every request.
        SettingModule.CustomLoadSetting = _ => Encoding.UTF8.GetBytes("Id\tTitle\tContent\nstring\tstring\tstring\nwelcome\tWelcome!\tSpin.\n");
        BillboardSettings.GetInstance();
        LuaModule.ScriptReader = new NoScripts();
        _host = new HeadlessHost();
        new SceneObject("Game").AddComponent<Game>();
        _host.RunFrames(3, 1f / 60f);
        // Outer keys are the target language, inner keys the text to replace, so the table works
        // in both directions: PLAY under zh gives 开始, and 开始 under en gives PLAY. A text without
        // an entry gives nil.
        LuaModule.Instance.ENV.DoString("""
            local words = { zh = { PLAY = "开始" }, en = { ["开始"] = "PLAY" } }
            function _I18N_(text) return (words[CS.Ext.I18NComponent.GetI18N()] or {})[text] end
            """);
        var english = Font.GetBuiltin("Arial.ttf");
        var chinese = Font.Load(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "DroidSansFallbackFull.ttf")), "zh");
        for (var i = 0; i < LABELS; i++)
        {
            var o = new SceneObject("Label" + i, typeof(RectTransform));
            o.SetActive(false);
            o.AddComponent<Text>().text = "PLAY";
            var component = o.AddComponent<I18NComponent>();
            component.type = I18NComponent.ComponentType.Text;
            component.texts = [new() { language = "en", font = english }, new() { language = "zh", font = chinese }];
            o.SetActive(true);
        }
        var language = new SceneObject("Language");
        language.SetActive(false);
        language.AddComponent<Language>().config = new Platform.Content.TextAsset("$en\tzh\nPLAY\t开始\n");
        language.SetActive(true);
        // The 1,000 labels above exist for both parameter values, so the difference between the
        // two Frame results is the cost of these idle labels.
        for (var i = 0; i < IdleLabels; i++)
        {
            var o = new SceneObject("Word" + i, typeof(RectTransform));
            o.AddComponent<Text>().text = "PLAY";
            o.AddComponent<LanguageExt>();
        }
        _host.RunFrames(3, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        SettingModule.CustomLoadSetting = null;
        for (var i = _restore.Count - 1; i >= 0; i--)
            _restore[i].Dispose();
    }

    [Benchmark]
    public BillboardSetting? BillboardSettings_Get() => BillboardSettings.Get("welcome");

    /// <summary>One switch, alternately to Chinese and back, reaching every label.</summary>
    [Benchmark]
    public void SetI18N_1000_labels()
    {
        // Flipped before the call, so the first switch goes to zh and every call changes the
        // language.
        _chinese = !_chinese;
        I18NComponent.SetI18N(_chinese ? "zh" : "en");
    }

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);

    private sealed class NoScripts : ILuaScriptReader
    {
        public byte[] ReadPackageFile(string relativePath) => throw new FileNotFoundException(relativePath);

        /// <summary>
        /// Only main.txt is found, in any letter case, and it holds just a Lua comment; other names
        /// throw.
        /// </summary>
        public byte[] ReadBundleText(string assetPath) =>
            assetPath.Equals("main.txt", StringComparison.OrdinalIgnoreCase) ? "-- benchmark"u8.ToArray() : throw new FileNotFoundException(assetPath);
    }
}
