using System.Globalization;
using BenchmarkDotNet.Attributes;
using Cysharp.Text;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;
using Vireo.UI;

namespace Client.Benchmarks.Ui;

/// <summary>
/// 50 abbreviated rolling numbers on the headless host, one operation per frame (each frame changes every text
/// once, so one string each is the floor); and the formatting of one abbreviated number side by side: the
/// plain string.Format way, ZString's builder, and the span writer the component uses, with and without its
/// string.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class RollingNumberBenchmarks
{
    private const int Numbers = 50;
    private const double Value = 1_254_300;

    private readonly char[] _buffer = new char[NumberFormat.MaxLength];
    private HeadlessHost _host = null!;
    private NumberTextExt[] _numbers = [];
    private long _target = 10_000;

    [GlobalSetup]
    public void Setup()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _host = new HeadlessHost();
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        _numbers = new NumberTextExt[Numbers];
        for (var i = 0; i < Numbers; i++)
        {
            var o = new SceneObject("n" + i, typeof(RectTransform));
            o.transform.SetParent(root.transform, false);
            o.AddComponent<Text>();
            _numbers[i] = o.AddComponent<NumberTextExt>();
            _numbers[i].isAbbreviation = true;
        }
        Restart();
    }

    // Long rolls upwards, so every frame of the measurement shows a new number in every text.
    private void Restart()
    {
        _target *= 10;
        if (_target > 1_000_000_000_000)
            _target = 10_000;
        foreach (var n in _numbers)
            n.Change(0, _target, 600f, null);
    }

    [Benchmark]
    public void FrameOf50Rolling()
    {
        if (_numbers[0].surplusTime < 1f)
            Restart();
        _host.RunFrame(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public string FormatWithStringFormat()
    {
        var s = string.Format(CultureInfo.CurrentCulture, "{0:N2}", Value / 1_000_000);
        if (s[^1] == '0')
            s = s[..^(s[^2] == '0' ? 3 : 1)];
        return s + "M";
    }

    [Benchmark]
    public string FormatWithZString()
    {
        using var sb = ZString.CreateStringBuilder(true);
        sb.Append(Value / 1_000_000, "N2");
        var span = sb.AsSpan();
        var n = span.Length;
        if (span[n - 1] == '0')
            n -= span[n - 2] == '0' ? 3 : 1;
        sb.Remove(n, sb.Length - n);
        sb.Append('M');
        return sb.ToString();
    }

    [Benchmark]
    public string FormatWithNumberFormat() => NumberFormat.Format(Value, abbreviate: true);

    [Benchmark]
    public int WriteWithNumberFormat() => NumberFormat.Write(Value, abbreviate: true, _buffer);
}
