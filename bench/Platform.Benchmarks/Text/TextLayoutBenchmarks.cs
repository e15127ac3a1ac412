/*
 * Times text generation for one label in plain and tagged form, plus a width query. Setup loads
 * the font and populates both strings once, and the benchmarks then reuse that generator and those
 * settings. The plain form is the baseline, so the rich result's ratio shows what the tags cost.
 */
using BenchmarkDotNet.Attributes;
using Platform.Mathematics;
using Platform.Text;

namespace Platform.Benchmarks.Text;

/// <summary>Laying out a 100-character label whose glyphs are already in the atlas, as a text re-mesh does.</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    // 100 characters shown, plain and with colour tags around two words.
    private const string Plain = "Spin the reels and collect coins! Three wilds in a row pay the grand prize of 1,000,000 coins today.";
    /// <summary>
    /// With its tags removed this is exactly Plain, so the two must be edited together.
    /// </summary>
    private const string Rich = "Spin the reels and collect <color=#FFD700>coins</color>! Three wilds in a row pay the <color=red>grand prize</color> of 1,000,000 coins today.";

    private Font _font = null!;
    private TextGenerationSettings _settings = null!;
    private readonly TextGenerator _generator = new();

    [GlobalSetup]
    public void Setup()
    {
        _font = Font.LoadFile(FindFont("DejaVuSans.ttf"));
        _settings = new TextGenerationSettings
        {
            font = _font,
            fontSize = 24,
            rect = new Rect(-200, -100, 400, 200),
            textAnchor = TextAnchor.MiddleCenter,
        };
        // Rasterise every glyph once so the benchmark measures layout only.
        _generator.Populate(Rich, _settings);
        _generator.Populate(Plain, _settings);
    }

    [GlobalCleanup]
    public void Cleanup() => _font.Dispose();

    [Benchmark(Baseline = true)]
    public int Populate_plain_100_chars()
    {
        _generator.Populate(Plain, _settings);
        // Returning the count gives the harness a result to consume.
        return _generator.verts.Count;
    }

    [Benchmark]
    public int Populate_rich_100_chars()
    {
        _generator.Populate(Rich, _settings);
        return _generator.verts.Count;
    }

    [Benchmark]
    public float PreferredWidth_plain_100_chars() => _generator.GetPreferredWidth(Plain, _settings);

    /// <summary>
    /// Walks from the program's folder up to the root and returns the nearest match. From
    /// /repo/bench/bin it tries content/fonts there, then under /repo/bench, then under /repo. Past
    /// the root, Parent is null, the loop ends and the exception stops setup.
    /// </summary>
    private static string FindFont(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "fonts", file);
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException($"content/fonts/{file} not found above {AppContext.BaseDirectory}.");
    }
}
