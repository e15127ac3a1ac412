using Platform.Content;
using Platform.Hosting;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;
using Vireo;

namespace Client.Tests.Reels;

/// <summary>
/// The repository's content/demo built by the content tool into a temporary folder once per test class.
/// <see cref="LoadMachine"/> opens the bundles the reel machine needs, dependencies first, after the test made
/// its host (a new host clears the world, and with it what was loaded before); dispose unloads and deletes.
/// </summary>
public sealed class DemoContent : IDisposable
{
    public const string MachineBundle = "reels/machine.template.k";

    private readonly string _output = Directory.CreateTempSubdirectory("vireo-demo-").FullName;
    private readonly List<AssetBundle> _loaded = [];
    private readonly Dictionary<string, AssetBundle> _byName = [];

    public DemoContent()
    {
        var error = new StringWriter();
        var code = ContentTool.ContentToolCommand.Run(["build", FindDemoFolder(), _output, "--platform", "Linux"], TextWriter.Null, error);
        if (code != 0)
            throw new InvalidOperationException("content/demo did not build: " + error);
    }

    /// <summary>Opens the machine's bundles afresh and returns its (inactive) template.</summary>
    public SceneObject LoadMachine() => LoadTemplate(MachineBundle, "machine");

    /// <summary>
    /// A new host with the machine made under a canvas and activated, its reels drawn from a seeded random source
    /// and a fixed step of 0.02 s.
    /// </summary>
    public (HeadlessHost Host, SlotScrollView View) OpenMachine()
    {
        var host = new HeadlessHost();
        Time.fixedDeltaTime = 0.02f;
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var machine = EngineObject.Instantiate(LoadMachine(), canvas.transform, false);
        var view = machine.GetComponent<SlotScrollView>()!;
        view.RandomSource = new SystemReelRandom(7);
        machine.SetActive(true);
        return (host, view);
    }

    /// <summary>Opens a template's bundle (and its dependencies) afresh and returns the (inactive) template.</summary>
    public SceneObject LoadTemplate(string bundle, string asset)
    {
        UnloadAll();
        var manifestBundle = AssetBundle.LoadFromFile(Path.Combine(_output, "Linux"));
        var manifest = manifestBundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.ASSET_NAME)!;
        manifestBundle.Unload(false);
        Load(manifest, bundle);
        return Bundle(bundle).LoadAsset<SceneObject>(asset)
            ?? throw new InvalidOperationException($"the bundle {bundle} has no template '{asset}'");
    }

    public AssetBundle Bundle(string name) => _byName[name];

    public static string FindDemoFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vireo.slnx")))
                return Path.Combine(dir.FullName, "content", "demo");
        }
        throw new DirectoryNotFoundException("no Vireo.slnx above " + AppContext.BaseDirectory);
    }

    private void Load(AssetBundleManifest manifest, string bundle)
    {
        if (_byName.ContainsKey(bundle))
            return;
        foreach (var dependency in manifest.GetDirectDependencies(bundle))
            Load(manifest, dependency);
        var opened = AssetBundle.LoadFromMemory(AES.Decrypt(File.ReadAllBytes(Path.Combine(_output, bundle))), bundle);
        _loaded.Add(opened);
        _byName[bundle] = opened;
    }

    private void UnloadAll()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
            _loaded[i].Unload(true);
        _loaded.Clear();
        _byName.Clear();
    }

    public void Dispose()
    {
        UnloadAll();
        Directory.Delete(_output, true);
    }
}
