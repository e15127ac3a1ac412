using Client.Benchmarks.Tables;

namespace Ratios;

/// <summary>
/// The 100,000-row, 12-column table (about 10 MB) read into one string per cell: the typed table and the simple field
/// table against Sep making the same strings. Figures per cell.
/// </summary>
internal static class TableRatios
{
    public static IEnumerable<RatioRow> Run()
    {
        var bench = new TableReadBenchmarks();
        bench.Setup();
        var sep = Measure.Run(() => bench.Sep_strings(), TableReadBenchmarks.CELLS, runs: 3);
        var typed = Measure.Run(() => bench.TableFile_LoadFromString(), TableReadBenchmarks.CELLS, runs: 3);
        var simple = Measure.Run(() => bench.TabReader_Load(), TableReadBenchmarks.CELLS, runs: 3);
        yield return new RatioRow("Table", "TableFile.LoadFromString, per cell", typed.NanosecondsPerOp, sep.NanosecondsPerOp, "Sep", "ns", typed.BytesPerOp);
        yield return new RatioRow("Table", "TabReader.Load, per cell", simple.NanosecondsPerOp, sep.NanosecondsPerOp, "Sep", "ns", simple.BytesPerOp);
    }
}
