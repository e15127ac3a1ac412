using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;
using Vireo;

namespace Client.Benchmarks.Presentation;

/// <summary>
/// One headless frame (60 fps, about one fixed step each) with twelve equaliser bars beating (<see cref="NoteBeat"/>,
/// with their mirrors) or a panel shaking (<see cref="Shake"/>, a new offset every frame), against the empty frame.
/// Once warm a frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class MiniGameFrameBenchmark
{
    private const int Frames = 600;

    private HeadlessHost _host = null!;

    [Params("none", "NoteBeat", "Shake")]
    public string Component { get; set; } = "none";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Time.fixedDeltaTime = 1f / 60f;
        if (Component == "NoteBeat")
            Bars();
        if (Component == "Shake")
            Shaker();
        _host.RunFrames(600, 1f / 60f);
    }

    /// <summary>600 frames at 60 fps; divide by 600 for one frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame() => _host.RunFrames(Frames, 1f / 60f);

    private static void Bars()
    {
        var root = new SceneObject("Bars", typeof(RectTransform), typeof(Canvas));
        root.SetActive(false);
        var mirror = Platform.Rendering.Sprite.Create(new Platform.Rendering.Texture2D(14, 72));
        for (var i = 0; i < 12; i++)
        {
            var bar = new SceneObject("Bar" + i, typeof(RectTransform));
            bar.transform.SetParent(root.transform, false);
            var image = bar.AddComponent<Image>();
            image.sprite = mirror;
            image.type = Image.Type.Filled;
            image.fillMethod = Image.FillMethod.Vertical;
        }
        var beat = root.AddComponent<NoteBeat>();
        beat.changeTime = 0.2f;
        beat.mirrorSprite = mirror;
        root.SetActive(true);
    }

    private static void Shaker()
    {
        var panel = new SceneObject("Panel");
        panel.transform.localPosition = new Vector3(10f, 20f, 0f);
        var shake = panel.AddComponent<Shake>();
        shake.ShakeTime = 1e9f;
        shake.ShakeFPS = 120f;
        shake.IsForward = false;
        shake.StartShake();
    }
}
