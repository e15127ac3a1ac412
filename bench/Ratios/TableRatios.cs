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
        var rounds = Measure.SideBySide(TableReadBenchmarks.CELLS, () => bench.Sep_strings(), () => bench.TableFile_LoadFromString(), () => bench.TabReader_Load());
        var (sep, typed, simple) = (rounds[0], rounds[1], rounds[2]);
        yield return new RatioRow("Table", "TableFile.LoadFromString, per cell", typed.NanosecondsPerOp, sep.NanosecondsPerOp, "Sep", "ns", typed.BytesPerOp, rounds.Ratio(1, 0));
        yield return new RatioRow("Table", "TabReader.Load, per cell", simple.NanosecondsPerOp, sep.NanosecondsPerOp, "Sep", "ns", simple.BytesPerOp, rounds.Ratio(2, 0));
    }
}
