using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using CsvHelper;
using nietras.SeparatedValues;
using Sylvan.Data.Csv;
using Vireo.Table;

namespace Client.Benchmarks.Tables;

/// <summary>
/// Reads one table of 100,000 rows and 12 columns (about 10 MB of text, no quoting) with the typed table and the
/// simple field table, and with Sep, Sylvan.Data.Csv and CsvHelper reading the same text and making the same strings
/// (one per cell) and keeping them, one array per row, as a table in memory does. One operation is one whole table;
/// MB/s is <see cref="TextMegabytes"/> over the mean time, bytes per cell the allocation over <see cref="CELLS"/>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TableReadBenchmarks
{
    public const int ROWS = 100_000;
    public const int COLUMNS = 12;
    public const int CELLS = ROWS * COLUMNS;

    private string _typed = "";
    private byte[] _simple = [];

    /// <summary>Size of the typed table's text in UTF-8 (the other readers read the same rows).</summary>
    public static double TextMegabytes { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var rows = new StringBuilder();
        var random = new Random(17);
        for (var r = 0; r < ROWS; r++)
        {
            rows.Append(CultureInfo.InvariantCulture, $"key{r}");
            for (var c = 1; c < COLUMNS; c++)
            {
                rows.Append('\t');
                switch (c % 4)
                {
                    case 0: rows.Append(random.Next(0, 1_000_000)); break;
                    case 1: rows.Append(CultureInfo.InvariantCulture, $"{random.NextDouble() * 1000:F3}"); break;
                    case 2: rows.Append(random.Next(2) == 0 ? "true" : "false"); break;
                    default: rows.Append("text-").Append(random.Next(0, 99_999)); break;
                }
            }
            rows.Append('\n');
        }
        var names = string.Join('\t', Enumerable.Range(0, COLUMNS).Select(c => "Col" + c));
        var metas = string.Join('\t', Enumerable.Range(0, COLUMNS).Select(_ => "string"));
        _typed = names + "\n" + metas + "\n" + rows;
        _simple = Encoding.UTF8.GetBytes("$" + names + "\n" + rows);
        TextMegabytes = Encoding.UTF8.GetByteCount(_typed) / 1_000_000.0;
        Console.WriteLine($"// table text: {TextMegabytes:F2} MB, {CELLS} cells");
    }

    [Benchmark(Baseline = true)]
    public int Sep_strings()
    {
        var rows = new List<string[]>(ROWS + 1);
        using var reader = Sep.New('\t').Reader(o => o with { HasHeader = true, DisableQuotesParsing = true }).FromText(_typed);
        foreach (var row in reader)
        {
            var cells = new string[row.ColCount];
            for (var c = 0; c < cells.Length; c++)
                cells[c] = row[c].ToString();
            rows.Add(cells);
        }
        return rows.Count;
    }

    [Benchmark]
    public int TableFile_LoadFromString() => TableFile<TableRow>.LoadFromString(_typed).GetRowCount();

    [Benchmark]
    public int TabReader_Load() => TabReader.Load(_simple).Count;

    [Benchmark]
    public int Sylvan_strings()
    {
        var rows = new List<string[]>(ROWS + 1);
        using var reader = Sylvan.Data.Csv.CsvDataReader.Create(new StringReader(_typed), new CsvDataReaderOptions { Delimiter = '\t', HasHeaders = true, CsvStyle = CsvStyle.Escaped, Quote = '\0' });
        while (reader.Read())
        {
            var cells = new string[reader.FieldCount];
            for (var c = 0; c < cells.Length; c++)
                cells[c] = reader.GetString(c);
            rows.Add(cells);
        }
        return rows.Count;
    }

    [Benchmark]
    public int CsvHelper_strings()
    {
        var rows = new List<string[]>(ROWS + 1);
        var options = CsvReaderOptions.Default with { Separator = '\t', HasHeader = true, Mode = CsvMode.NoEscape };
        using var reader = CsvHelper.CsvReader.FromText(_typed, options);
        while (reader.Read())
        {
            var cells = new string[reader.FieldCount];
            for (var c = 0; c < cells.Length; c++)
                cells[c] = reader.GetString(c);
            rows.Add(cells);
        }
        return rows.Count;
    }
}
