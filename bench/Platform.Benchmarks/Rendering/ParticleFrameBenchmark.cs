using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Benchmarks.Rendering;

/// <summary>
/// Ten emitters holding 2,000 live particles between them (200 a second each, living a second), with every
/// over-lifetime module on, simulated and turned into quads each headless frame, and drawn by a camera into the
/// draw list; against the same frame with no emitters. Warm: the arrays have grown before measuring.
/// </summary>
[MemoryDiagnoser]
public class ParticleFrameBenchmark
{
    private const int Frames = 600;

    private HeadlessHost _host = null!;

    [Params(0, 10)]
    public int Emitters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("camera").AddComponent<Camera>().orthographicSize = 360f;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Platform.Mathematics.Color.white, 0f), new GradientColorKey(Platform.Mathematics.Color.yellow, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        for (var i = 0; i < Emitters; i++)
        {
            var o = new SceneObject("emitter" + i);
            o.SetActive(false);
            o.transform.position = new Vector3(-500 + i * 100, 0, 0);
            var ps = o.AddComponent<ParticleSystem>();
            o.AddComponent<ParticleSystemRenderer>().texture = new Texture2D(16, 16) { Name = "spark" };
            ps.useAutoRandomSeed = false;
            ps.randomSeed = (uint)i;
            ps.main.startLifetime = 1f;
            ps.main.startSpeed = new MinMaxCurve(20f, 120f);
            ps.main.startSize = new MinMaxCurve(4f, 12f);
            ps.main.gravityModifier = 5f;
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
            ps.emission.rateOverTime = 200f;
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = 10f;
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = new MinMaxGradient(fade);
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
            ps.rotationOverLifetime.enabled = true;
            ps.limitVelocityOverLifetime.enabled = true;
            ps.limitVelocityOverLifetime.limit = 100f;
            ps.textureSheetAnimation.enabled = true;
            ps.textureSheetAnimation.numTilesX = 2;
            ps.textureSheetAnimation.numTilesY = 2;
            o.SetActive(true);
        }
        _host.RunFrames(180, 1f / 60f);
    }

    /// <summary>600 frames at 60 fps; divide by 600 for one frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame() => _host.RunFrames(Frames, 1f / 60f);
}
