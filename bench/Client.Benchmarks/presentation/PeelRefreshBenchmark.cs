using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;
using Vireo.UI;

namespace Client.Benchmarks.Presentation;

/// <summary>
/// One drag event on a peeled card: the drag controller turns the pointer movement into the card's frame and the
/// card moves its peel vector and writes the three shader vectors of its material. The drags go back and forth
/// below the open threshold, so every one refreshes the peel. Against the same drag on a controller with no card.
/// </summary>
[MemoryDiagnoser]
public class PeelRefreshBenchmark
{
    // A whole number of the back-and-forth pattern (64 drags), so the peel ends where it started.
    private const int Drags = 1024;

    private HeadlessHost _host = null!;
    private DragController _card = null!;
    private DragController _bare = null!;
    private PointerEventData _event = null!;
    private PokerController _poker = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var shader = Shader.Register("Bench/Peel");
        foreach (var name in new[] { "_Vec", "_Vec2", "_Vec3" })
            shader.DeclareVector(name, Vector4.Zero);
        var card = new SceneObject("Card", typeof(RectTransform));
        card.SetActive(false);
        card.transform.SetParent(canvas.transform, false);
        ((RectTransform)card.transform).sizeDelta = new Vector2(340, 340);
        card.AddComponent<Image>().material = new Material(shader);
        _card = card.AddComponent<DragController>();
        _poker = card.AddComponent<PokerController>();
        _poker.controller = _card;
        card.SetActive(true);
        _bare = new SceneObject("Bare", typeof(RectTransform)).AddComponent<DragController>();
        _bare.handler = static (_, _) => { };
        _host.RunFrames(2, 1f / 60f);
        _event = new PointerEventData(null) { position = new Vector2(400, 300) };
        _card.OnPointerDown(_event);
        _bare.OnPointerDown(_event);
        var before = _poker.curVector;
        Drag(_card);
        if (_poker.curVector == before || !_card.canTouch)
            throw new InvalidOperationException($"The card did not take the drags (peel {before} -> {_poker.curVector}, touch {_card.canTouch}).");
    }

    /// <summary>1,024 drag events of a few pixels, back and forth; divide by 1,024 for one.</summary>
    [Benchmark(OperationsPerInvoke = Drags)]
    public Vector2 CardDrag() => Drag(_card);

    [Benchmark(Baseline = true, OperationsPerInvoke = Drags)]
    public Vector2 BareDrag() => Drag(_bare);

    private Vector2 Drag(DragController target)
    {
        for (var i = 0; i < Drags; i++)
        {
            _event.position += new Vector2((i & 16) == 0 ? 3 : -3, 2 * ((i & 32) == 0 ? 1 : -1));
            target.OnDrag(_event);
        }
        return _poker.curVector;
    }
}
