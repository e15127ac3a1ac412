using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Skeletal;
using Platform.UI;

namespace Platform.Benchmarks.Skeletal;

/// <summary>
/// The skeleton of <see cref="BenchSkeleton"/> (30 bones, 40 region slots, two looping animations mixing)
/// shown by a <see cref="SkeletonGraphic"/> on a canvas: one frame is the graphic's update (the state advances), its
/// late update (apply, world transforms) and its mesh rebuilt through the UI mesh path (240 vertices, 40 quads).
/// Target: under 0.1 ms and 0 B once warm.
/// </summary>
[MemoryDiagnoser]
public class SkeletonGraphicFrameBenchmark
{
    private HeadlessHost _host = null!;
    private SkeletonGraphic _graphic = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var o = new SceneObject("skeleton", typeof(RectTransform));
        o.SetActive(false);
        o.transform.SetParent(canvas.transform, false);
        _graphic = o.AddComponent<SkeletonGraphic>();
        _graphic.skeletonDataAsset = BenchSkeleton.Asset(new Color32(255, 255, 255, 255));
        o.SetActive(true);
        _graphic.AnimationState!.DefaultMix = 1e6f;
        _graphic.AnimationState.SetAnimation(0, "idle", true);
        _graphic.AnimationState.SetAnimation(0, "wave", true);
        _host.RunFrames(120, 1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Quit();

    [Benchmark]
    public int UpdateAndMesh()
    {
        _graphic.InvokeUpdate();
        _graphic.InvokeLateUpdate();
        _graphic.Rebuild();
        return _graphic.meshRebuildCount;
    }
}
