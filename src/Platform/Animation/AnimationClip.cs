using Platform.Content;
using Platform.Services;

namespace Platform.Animation;

/// <summary>
/// Keyframed values over time: float curves and sprite keys bound by path, and events calling a method by name.
/// The length is the last key or event time unless set larger. Main thread.
/// </summary>
public sealed class AnimationClip : ContentAsset
{
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private float _length = -1f;

    public AnimationClip(string name = "")
    {
        Name = name;
    }

    public WrapMode wrapMode { get; set; }

    public List<AnimationClipCurve> curves { get; } = [];

    public List<AnimationSpriteCurve> spriteCurves { get; } = [];

    /// <summary>The events in time order (kept sorted by <see cref="AddEvent"/>).</summary>
    public List<AnimationEvent> events { get; } = [];

    /// <summary>Seconds; at least the last key or event time.</summary>
    public float length
    {
        get => _length >= 0f ? Math.Max(_length, ContentLength()) : ContentLength();
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"AnimationClip '{Name}': the length must be a finite number of seconds ≥ 0.");
            _length = value;
        }
    }

    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public AnimationClipCurve SetCurve(string path, string property, Rendering.AnimationCurve curve, string component = "")
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(curve);
        var entry = new AnimationClipCurve { path = path, property = property, component = component ?? "", curve = curve };
        curves.Add(entry);
        return entry;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (!float.IsFinite(animationEvent.time) || animationEvent.time < 0f)
            throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent.time, $"AnimationClip '{Name}': an event needs a time ≥ 0.");
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.functionName, nameof(animationEvent));
        var index = events.Count;
        while (index > 0 && events[index - 1].time > animationEvent.time)
            index--;
        events.Insert(index, animationEvent);
    }

    /// <summary>Logs, once per method name, that an event of this clip reached no receiver.</summary>
    internal void ReportMissingReceiver(AnimationEvent animationEvent, string objectName)
    {
        if (_reportedMissing.Add(animationEvent.functionName))
            PlatformLog.Warning($"AnimationClip '{Name}': no component of '{objectName}' has the method '{animationEvent.functionName}' of the event at {animationEvent.time} s; the event is skipped");
    }

    private float ContentLength()
    {
        var end = 0f;
        foreach (var c in curves)
        {
            if (c.curve.length > 0)
                end = Math.Max(end, c.curve[c.curve.length - 1].time);
        }
        foreach (var s in spriteCurves)
        {
            foreach (var k in s.keys)
                end = Math.Max(end, k.time);
        }
        foreach (var e in events)
            end = Math.Max(end, e.time);
        return end;
    }
}
