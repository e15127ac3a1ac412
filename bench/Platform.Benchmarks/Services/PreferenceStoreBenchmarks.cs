/*
 * Runs reads and writes against one store file that setup fills with 100 strings and an integer.
 */
using BenchmarkDotNet.Attributes;
using Platform.Services;

namespace Platform.Benchmarks.Services;

/// <summary>What a preference read and a committed write cost on a real file.</summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string _folder = "";
    private PreferenceStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        PlatformLog.ConsoleOutput = false;
        // A new GUID for each setup keeps runs from sharing a file.
        _folder = Path.Combine(Path.GetTempPath(), "vireo-bench", Guid.NewGuid().ToString("N"));
        _store = PreferenceStore.Open(Path.Combine(_folder, "preferences.db"));
        for (var i = 0; i < 100; i++)
            _store.SetString($"key{i}", new string('v', 64));
        _store.SetInt("GuideFinishID", 1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store goes first, since an open file can block deletion of its folder.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int GetInt() => _store.GetInt("GuideFinishID");

    /// <summary>
    /// The counter makes each write differ from the value before it, whereas SetString repeats the
    /// same text.
    /// </summary>
    [Benchmark]
    public void SetInt() => _store.SetInt("GuideFinishID", _next++);

    [Benchmark]
    public void SetString() => _store.SetString("ActionRecords", "spin:12|open:3|buy:1");
}
