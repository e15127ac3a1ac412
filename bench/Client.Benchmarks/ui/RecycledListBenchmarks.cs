using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Vireo.UI;

namespace Client.Benchmarks.Ui;

/// <summary>
/// 10,000 entries flung top to bottom through 24 live items, one operation per frame: the recycled list (entry
/// index per item) and the recycled grid (line and row per item). A fling moves 400 pixels a frame (20 entries
/// of 20 pixels) and starts again at the top after the end. The fill callbacks count the entries that entered
/// the view; allocated bytes per operation are the frame's, beside a still frame of the same scene.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class RecycledListBenchmarks
{
    private const int Entries = 10_000;
    private const float ItemHeight = 20f;
    private const float Step = 400f;

    private ListBench _list = null!;
    private ListBench _grid = null!;

    public long Fills { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        // 22 rows in view and the two spares: 24 live items
        var host = new HeadlessHost();
        _list = new ListBench(host, 22 * (ItemHeight + 2), ItemHeight, templateInContent: false);
        var list = _list.View.sceneObject.AddComponent<UIHorizontal>();
        _list.View.sceneObject.SetActive(true);
        list.Init(300, (int)ItemHeight, 1, 22);
        list.InitList(Entries, (_, _) => Fills++);

        _grid = new ListBench(host, 22 * ItemHeight, ItemHeight, templateInContent: true);
        var grid = _grid.View.sceneObject.AddComponent<ReuseScrollRectItemHelper>();
        grid.item = _grid.Item;
        grid.line = 24;
        grid.row = 1;
        _grid.View.sceneObject.SetActive(true);
        grid.onItemChange((_, _, _) => Fills++);
        grid.CheckContentSize(Entries - 1, 0);
        // one pass to the end and back sets every cached name and buffer up
        for (var i = 0; i < 600; i++)
        {
            _list.Fling(Step);
            _grid.Fling(Step);
        }
        // each frame of the measurement brings 20 entries into view (more at the jump back to the top)
        var before = Fills;
        for (var i = 0; i < 1000; i++)
            _list.Fling(Step);
        Console.WriteLine($"// list fills per frame: {(Fills - before) / 1000.0:F1}");
        before = Fills;
        for (var i = 0; i < 1000; i++)
            _grid.Fling(Step);
        Console.WriteLine($"// grid fills per frame: {(Fills - before) / 1000.0:F1}");
    }

    /// <summary>The same host and scene with nothing moving: what a frame costs before the lists do anything.</summary>
    [Benchmark(Baseline = true)]
    public void StillFrame() => _list.Host.RunFrame(ListBench.Dt);

    [Benchmark]
    public void ListFrame() => _list.Fling(Step);

    [Benchmark]
    public void GridFrame() => _grid.Fling(Step);
}
