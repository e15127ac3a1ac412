using BenchmarkDotNet.Attributes;
using Ext;
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;
using Verso;
using Vireo;

namespace Client.Benchmarks.Services;

/// <summary>
/// One store purchase notification from the listener to the scripts: the listener queues it, one headless frame
/// runs the queue, the bridge looks the product up and calls "validateBuyCoin" in Lua with five texts.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ListenerDeliveryBenchmarks
{
    private readonly List<IDisposable> _restore = [];
    private HeadlessHost _host = null!;
    private GoogleIAP _iap = null!;

    [GlobalSetup]
    public void Setup()
    {
        _restore.Add(ApplicationPaths.UseRoot(Directory.CreateTempSubdirectory("vireo-bench-iap-").FullName));
        PlatformLog.ConsoleOutput = false;
        Log.LogLevel = LogLevel.Warning;
        var plugin = new JavaObjectStandIn(GoogleIAP.PLUGIN_CLASS).Method("AddProduct", _ => { }).Method("Initialize", _ => { });
        _restore.Add(JavaStandIns.Register(new JavaClassStandIn(GoogleIAP.PLUGIN_CLASS).StaticMethod("getInstance", _ => plugin)));
        _host = new HeadlessHost();
        LuaModule.Instance.ENV.DoString("validated = 0; function validateBuyCoin() validated = validated + 1 end", "bench");
        _iap = new SceneObject("GoogleIAP").AddComponent<GoogleIAP>();
        _iap.Initialize([new ConfigStore("coins_small", "coin")]);
    }

    [Benchmark]
    public object? ListenerToLua()
    {
        var answer = _iap.purchaseListener!.Invoke("OnProcessPurchase", "coins_small", "sig", "{}", "token");
        _host.RunFrame(1f / 60f);
        return answer;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineObject.DestroyImmediate(_iap.sceneObject);
        GoogleIAP.ForgetForTests();
        foreach (var item in _restore)
            item.Dispose();
    }
}
