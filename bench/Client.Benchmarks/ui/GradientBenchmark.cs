using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo.UI;

namespace Client.Benchmarks.Ui;

/// <summary>
/// One gradient rebuild (<c>ModifyMesh</c>) with three colour keys on the headless host: a 200-glyph whole-text
/// gradient (two lines) and a nine-slice image. Each operation refills the vertex buffer with the element's mesh and
/// runs the effect; the pooled lists are warm after the first call, so a rebuild should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class GradientBenchmark
{
    private readonly VertexHelper _vh = new();
    private readonly List<UIVertex> _text = [];
    private readonly List<UIVertex> _sliced = [];
    private HeadlessHost _host = null!;
    private UIMeshEffect_Gradient _onText = null!;
    private UIMeshEffect_Gradient _onImage = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas)).transform;
        _onText = Effect(canvas, "text", GraphicType.Text);
        _onImage = Effect(canvas, "image", GraphicType.Image);
        for (var i = 0; i < 200; i++)
            Glyph(_text, new Rect(i % 100 * 12, i < 100 ? 40 : 0, 10, 30));
        float[] xs = [0, 20, 180, 200], ys = [0, 20, 60, 80];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                Quad(_sliced, new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]));
        }
        Text();
        Image();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Quit();

    /// <summary>The refill alone, to tell the effect's share of <see cref="Text"/> from the harness's.</summary>
    [Benchmark]
    public int TextRefillOnly()
    {
        _vh.Clear();
        _vh.AddUIVertexTriangleStream(_text);
        return _vh.currentVertCount;
    }

    [Benchmark]
    public int Text()
    {
        _vh.Clear();
        _vh.AddUIVertexTriangleStream(_text);
        _onText.ModifyMesh(_vh);
        return _vh.currentVertCount;
    }

    [Benchmark]
    public int Image()
    {
        _vh.Clear();
        _vh.AddUIVertexTriangleStream(_sliced);
        _onImage.ModifyMesh(_vh);
        return _vh.currentVertCount;
    }

    private static UIMeshEffect_Gradient Effect(Transform canvas, string name, GraphicType type)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.transform.SetParent(canvas, false);
        var effect = obj.AddComponent<UIMeshEffect_Gradient>();
        effect.graphicType = type;
        effect.gradient.SetKeys(
            [new GradientColorKey(new Color(1f, 0.96f, 0.75f, 1f), 0f), new GradientColorKey(new Color(1f, 0.79f, 0.2f, 1f), 0.5f), new GradientColorKey(new Color(0.85f, 0.47f, 0.06f, 1f), 1f)],
            [new GradientAlphaKey(1f, 0f)]);
        return effect;
    }

    private static readonly Color32 White = new(255, 255, 255, 255);

    private static void Glyph(List<UIVertex> stream, Rect r)
    {
        // top-left, top-right, bottom-right, bottom-right, bottom-left, top-left
        Add(stream, r.xMin, r.yMax); Add(stream, r.xMax, r.yMax); Add(stream, r.xMax, r.yMin);
        Add(stream, r.xMax, r.yMin); Add(stream, r.xMin, r.yMin); Add(stream, r.xMin, r.yMax);
    }

    private static void Quad(List<UIVertex> stream, Rect r)
    {
        // bottom-left, top-left, top-right, top-right, bottom-right, bottom-left
        Add(stream, r.xMin, r.yMin); Add(stream, r.xMin, r.yMax); Add(stream, r.xMax, r.yMax);
        Add(stream, r.xMax, r.yMax); Add(stream, r.xMax, r.yMin); Add(stream, r.xMin, r.yMin);
    }

    private static void Add(List<UIVertex> stream, float x, float y) =>
        stream.Add(new UIVertex { position = new Vector3(x, y, 0), color = White, uv0 = new Vector4(x / 200f, y / 80f, 0, 0) });
}
