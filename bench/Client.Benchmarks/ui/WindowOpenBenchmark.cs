/*
 * Measures the full life of a scripted UI window, from template load to close. Setup generates a
 * template and builds it into bundles below a temporary root, then supplies the window's script
 * from memory, so the benchmark depends on no content in the repository. OpenAndClose asks
 * UIModule for the window and runs host frames until loading ends. The paths, platform and Lua
 * reader are process-wide settings, so they must be in place before the first open, and Cleanup
 * puts back the ones held in the restore list.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using ContentTool;
using ContentTool.Building;
using ContentTool.Importing;
using Platform.Hosting;
using Platform.Services;
using Verso;
using Vireo;
using Vireo.UI;

namespace Client.Benchmarks.Ui;

/// <summary>
/// Opens and closes a window of 50 controls (20 buttons, 15 toggles, 15 drop-downs, each an outlet with a Lua
/// handler) ten times on the headless host: template loaded from a bundle built by the content tool, script run,
/// outlets bound, events wired, window destroyed and its loader released. One operation is one open and close.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class WindowOpenBenchmark
{
    /// <summary>
    /// Also given as OperationsPerInvoke, so the reported time and bytes are those of one open and
    /// close, not of the whole loop.
    /// </summary>
    private const int Opens = 10;

    /// <summary>
    /// Overrides made by Setup, in the order made; Cleanup disposes them last to first.
    /// </summary>
    private readonly List<IDisposable> _restore = [];
    private string _root = "";
    private HeadlessHost _host = null!;

    /// <summary>With the Lua module caching, the script runs once; without, on every open.</summary>
    [Params(false, true)]
    public bool CacheMode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("vireo-bench-ui-").FullName;
        // Comes before the build because the output folder below is derived from ApplicationPaths.
        _restore.Add(ApplicationPaths.UseRoot(_root));
        _restore.Add(Application.Override(RuntimePlatform.LinuxPlayer, false));
        PlatformLog.ConsoleOutput = false;
        Log.LogLevel = LogLevel.Warning;
        var source = Path.Combine(_root, "source");
        Directory.CreateDirectory(Path.Combine(source, "ui"));
        File.WriteAllText(Path.Combine(source, "ui", "big.template"), BigTemplate());
        new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions { Platform = "Linux" }, TextWriter.Null)
            .Build(source, Path.Combine(ApplicationPaths.StreamingAssetsPath, "Bundles", "Linux"));
        VResourceModule.Setup();
        // The reader answers to this one asset path only, so the module name "ui.big" given to
        // OpenWindow has to resolve to it.
        LuaModule.ScriptReader = new OneScript("ui/big.txt", Encoding.UTF8.GetBytes(SCRIPT));
        LuaModule.CacheMode = CacheMode;
        _host = new HeadlessHost();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host quits while the redirected paths still hold, and the folder goes last, once the
        // overrides that point into it are undone.
        _host.Quit();
        for (var i = _restore.Count - 1; i >= 0; i--)
            _restore[i].Dispose();
        Directory.Delete(_root, true);
    }

    [Benchmark(OperationsPerInvoke = Opens)]
    public int OpenAndClose()
    {
        // Counts loading frames only; the frame after each close is measured but not counted.
        var frames = 0;
        for (var i = 0; i < Opens; i++)
        {
            var state = UIModule.Instance.OpenWindow("Big", "ui/big", "ui.big", null);
            while (state.IsLoading)
            {
                _host.RunFrame(1f / 60f);
                frames++;
            }
            // Loading can end without a window, and such a run would otherwise pass for a very
            // fast one.
            if (state.UIWindow is null)
                throw new InvalidOperationException("The window did not open.");
            UIModule.Instance.CloseWindow(state);
            _host.RunFrame(1f / 60f);
        }
        return frames;
    }

    /// <summary>
    /// The handler names must match the Event values that BigTemplate writes: OnClick, OnToggle and
    /// OnPick.
    /// </summary>
    private const string SCRIPT = """
        local Big = {}
        Big.__index = Big
        function Big.New(ctrl) return setmetatable({ clicks = 0 }, Big) end
        function Big:OnOpen() end
        function Big:OnClick(button) self.clicks = self.clicks + 1 end
        function Big:OnToggle(toggle, isOn) end
        function Big:OnPick(dropdown, index) end
        return Big
        """;

    /// <summary>
    /// Each appended entry ends in a comma, and TrimEnd drops the last one to keep the JSON lists
    /// valid. Indices restart for each kind, so Button3 and Toggle3 both sit at x = 90, while the
    /// kind prefix keeps their names unique.
    /// </summary>
    private static string BigTemplate()
    {
        var outlets = new StringBuilder();
        var children = new StringBuilder();
        void Add(string kind, string handler, int i)
        {
            var name = kind + i;
            outlets.Append($$"""{ "Name": "{{name}}", "ComponentType": "Platform.UI.{{kind}}", "Object": { "ref": "{{name}}" }, "Event": "{{handler}}" },""");
            children.Append($$"""{ "name": "{{name}}", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "anchoredPosition": [{{i * 30}}, 0], "sizeDelta": [30, 30] }, "components": [ { "type": "Platform.UI.Image" }, { "type": "Platform.UI.{{kind}}" } ] },""");
        }
        for (var i = 0; i < 20; i++)
            Add("Button", "OnClick", i);
        for (var i = 0; i < 15; i++)
            Add("Toggle", "OnToggle", i);
        for (var i = 0; i < 15; i++)
            Add("Dropdown", "OnPick", i);
        return $$"""
            { "name": "Big", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
              "components": [ { "type": "Platform.UI.Canvas" }, { "type": "Platform.UI.GraphicRaycaster" },
                { "type": "Vireo.UI.UILuaOutlet", "fields": { "OutletInfos": [ {{outlets.ToString().TrimEnd(',')}} ] } } ],
              "children": [ {{children.ToString().TrimEnd(',')}} ] }
            """;
    }

    private sealed class OneScript(string asset, byte[] bytes) : ILuaScriptReader
    {
        /// <summary>
        /// Refuses every package read, so the script can only be served through ReadBundleText.
        /// </summary>
        public byte[] ReadPackageFile(string relativePath) => throw new FileNotFoundException(relativePath);

        public byte[] ReadBundleText(string assetPath) =>
            string.Equals(assetPath, asset, StringComparison.OrdinalIgnoreCase) ? bytes : throw new FileNotFoundException(assetPath);
    }
}
