using System.Globalization;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// The frame-rate and memory read-out of the host's ShowFps switch. The host calls <see cref="OnUIUpdate"/>
/// once per frame on the main thread. The read-out element itself comes from <see cref="CreateReadout"/>,
/// which the host sets to the UI toolkit's overlay (<see cref="Vireo.UI.FpsReadout"/>) before it makes the watcher;
/// without one the texts are kept in <see cref="Text"/> only.
/// </summary>
public sealed class FpsWatcher
{
    /// <summary>Name of the overlay root the UI layer builds for the read-out.</summary>
    public const string CANVAS_NAME = "__FPSCanvas__";

    /// <summary>Name of the text element under the overlay root.</summary>
    public const string TEXT_NAME = "FPSText";

    private const float _UpdateInterval = 0.1f;

    private string? _cacheMemoryStr;
    private string? _shownExtraLine;
    private string? _cacheFPSStr;
    private float _LastInterval;
    private int _Frames;
    private float _FPS;

    public FpsWatcher(float sensitivity)
    {
        Value = 0f;
        Sensitivity = sensitivity;
        if (CreateReadout is { } create)
        {
            CacheText = create();
            Log.Debug("create fps canvas");
        }
        _Frames = 0;
        _LastInterval = Time.realtimeSinceStartup;
    }

    /// <summary>
    /// Builds the on-screen text: an overlay root <see cref="CANVAS_NAME"/> at drawing order 999999 kept across
    /// scene changes, with a text <see cref="TEXT_NAME"/> at the top-left, 8 units in, 600 × 200, size 48 with a
    /// black 2 × 2 outline. The host installs <see cref="Vireo.UI.FpsReadout.Create"/> unless one is set already.
    /// </summary>
    public static Func<ITextSink>? CreateReadout { get; set; }

    /// <summary>A line shown under the frame rate, for example the state a window is in; none shows nothing. Main thread.</summary>
    public static string? ExtraLine { get; set; }

    /// <summary>The smoothed value of <see cref="Watch"/>.</summary>
    public float Value { get; set; }

    public float Sensitivity { get; set; }

    /// <summary>The text element written to, if any.</summary>
    public ITextSink? CacheText { get; set; }

    /// <summary>The last read-out: memory line, a line end, frame-rate line.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Counts a frame; refreshes the frame rate every 0.1 s of real time and the memory line every 30th frame.</summary>
    public void OnUIUpdate()
    {
        _Frames++;
        var now = Time.realtimeSinceStartup;
        var elapsed = now - _LastInterval;
        if (elapsed > _UpdateInterval)
        {
            _FPS = _Frames / elapsed;
            _Frames = 0;
            _LastInterval = now;
            _cacheFPSStr = string.Format(CultureInfo.InvariantCulture, "FPS: {0}", (int)_FPS);
        }
        var extra = ExtraLine;
        if (Time.frameCount % 30 == 0 || _cacheMemoryStr is null || _cacheFPSStr is null || !string.Equals(extra, _shownExtraLine, StringComparison.Ordinal))
        {
            _cacheMemoryStr = string.Format(CultureInfo.InvariantCulture, "Memory: {0:F3}KB", Application.ManagedMemoryInUse / 1024f);
            _shownExtraLine = extra;
            Text = extra is null ? _cacheMemoryStr + "\n" + _cacheFPSStr : _cacheMemoryStr + "\n" + _cacheFPSStr + "\n" + extra;
            if (CacheText is { } sink)
                sink.text = Text;
        }
    }

    /// <summary>Smooths <paramref name="value"/> into <see cref="Value"/> and formats the result.</summary>
    public string Watch(float value, string format)
    {
        Value = Value * Sensitivity + (1f - Sensitivity) * value;
        return string.Format(CultureInfo.InvariantCulture, format, Value);
    }
}
