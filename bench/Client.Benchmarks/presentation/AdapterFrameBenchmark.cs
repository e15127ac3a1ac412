using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Physics2D;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Benchmarks.Presentation;

/// <summary>
/// The screen adapters' frame: 20 <see cref="UIAdapter"/>s and 20 <see cref="UILobbyMiddleAdapter"/>s on one canvas
/// and a <see cref="CameraOrthSizeAdapter"/> over a camera rig, one headless frame at a time; against the same
/// frame without them. With Resizing the screen turns from 16:9 to 4:3 and back every frame, so every frame takes
/// the adapting branches anew.
/// </summary>
[MemoryDiagnoser]
public class AdapterFrameBenchmark
{
    private const int Frames = 600;

    private HeadlessHost _host = null!;
    private Transform _probe = null!;

    [Params(0, 41)]
    public int Adapters { get; set; }

    [Params(false, true)]
    public bool Resizing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Screen.SetResolution(1920, 1080);
        var canvas = new SceneObject("canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        _probe = canvas.transform;
        for (var i = 0; i < Adapters / 2; i++)
        {
            Panel(canvas, "cover" + i).AddComponent<UIAdapter>();
            _probe = Panel(canvas, "middle" + i).AddComponent<UILobbyMiddleAdapter>().transform;
        }
        if (Adapters % 2 == 1)
        {
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.sceneObject.AddComponent<CameraRig>();
            var area = new SceneObject("area").AddComponent<PolygonCollider2D>();
            area.points = [new(-19.2f, -5.4f), new(19.2f, -5.4f), new(19.2f, 5.4f), new(-19.2f, 5.4f)];
            var adapter = new SceneObject("adapter").AddComponent<CameraOrthSizeAdapter>();
            adapter.confineCollider = area;
            adapter.adapterCamera = new SceneObject("vcam").AddComponent<VirtualCamera>();
            adapter.scale = (RectTransform)Panel(canvas, "frame").transform;
        }
        _host.RunFrames(60, 1f / 60f);
    }

    private static SceneObject Panel(SceneObject canvas, string name)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(canvas.transform, false);
        ((RectTransform)o.transform).sizeDelta = new Vector2(1920f, 300f);
        return o;
    }

    /// <summary>600 frames at 60 fps; divide by 600 for one frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public float Frame()
    {
        for (var i = 0; i < Frames; i++)
        {
            if (Resizing)
                Screen.SetResolution(i % 2 == 0 ? 1440 : 1920, 1080);
            _host.RunFrame(1f / 60f);
        }
        return _probe.localScale.X;
    }
}
