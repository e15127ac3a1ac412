using Platform.Audio;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A text that shows a number and rolls it up to a target over a time, with a looping sound while it rolls.
/// Rolls only count upwards: a target at or below the shown number is shown at once. Main thread: Awake,
/// Update while rolling. A new string is made only when the text on screen changes.
/// </summary>
public sealed class NumberTextExt : Behaviour
{
    private double _current;

    public Text? text { get; set; }

    public AudioClip? audioClip { get; set; }

    public AudioSource? audioSource { get; set; }

    /// <summary>Hide the text while the number is 0 or less.</summary>
    public bool isHideToZero { get; set; } = true;

    /// <summary>Abbreviate with K, M and B.</summary>
    public bool isAbbreviation { get; set; }

    public long target { get; private set; }

    /// <summary>Seconds left of the roll; 0 or less when not rolling.</summary>
    public float surplusTime { get; private set; }

    /// <summary>Called with no arguments when a roll ends.</summary>
    public Action? endFunc { get; set; }

    /// <summary>The number rolled to; setting it shows it at once unless a roll is running.</summary>
    public long Value
    {
        get => target;
        set
        {
            if (!Accepts(value, nameof(Value)))
                return;
            target = value;
            if (surplusTime > 0f)
                return;
            _current = value;
            Show(value);
        }
    }

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        if (audioClip is not null && audioSource is null)
        {
            audioSource = sceneObject.AddComponent<AudioSource>();
            audioSource.clip = audioClip;
            audioSource.loop = true;
            audioSource.playOnAwake = false;
        }
    }

    /// <summary>Rolls to <paramref name="targetInt"/> in <paramref name="time"/> seconds, then calls <paramref name="action"/>.</summary>
    public void Change(long targetInt, float time, Action? action)
    {
        if (!Accepts(targetInt, nameof(Change)))
            return;
        target = targetInt;
        endFunc = action;
        if (!(time > 0f) || _current >= targetInt)
        {
            End();
            return;
        }
        surplusTime = time;
        if (audioSource is not null && !audioSource.isPlaying)
            audioSource.Play();
    }

    /// <summary>Shows <paramref name="currentInt"/> first, then rolls as the other overload.</summary>
    public void Change(long currentInt, long targetInt, float time, Action? action)
    {
        if (!Accepts(currentInt, nameof(Change)))
            return;
        _current = currentInt;
        Show(_current);
        Change(targetInt, time, action);
    }

    /// <summary>Rolls on by <paramref name="add"/>, keeping the end function when <paramref name="action"/> is none.</summary>
    public void ChangeByAdd(long add, float time, Action? action) => Change(target + add, time, action ?? endFunc);

    /// <summary>Ends a running roll at once.</summary>
    public void Stop()
    {
        if (surplusTime > 0f)
            End();
    }

    protected override void Update()
    {
        if (surplusTime <= 0f)
            return;
        var dt = Time.deltaTime;
        var s = MathF.Min(1f, dt / surplusTime);
        surplusTime -= dt;
        _current += s * (target - _current);
        if (_current < target)
            Show(_current);
        else
            End();
    }

    private void End()
    {
        _current = target;
        Show(target);
        audioSource?.Stop();
        surplusTime = 0f;
        endFunc?.Invoke();
    }

    private void Show(double v)
    {
        if (text is null)
            return;
        Span<char> buffer = stackalloc char[NumberFormat.MaxLength];
        var shown = buffer[..NumberFormat.Write(v, isAbbreviation, buffer)];
        if (!shown.SequenceEqual(text.text))
            text.text = new string(shown);
        text.enabled = v > 0 || !isHideToZero;
    }

    private bool Accepts(long value, string member)
    {
        if (value >= 0)
            return true;
        Log.LogError("NumberTextExt.{0} on '{1}': the number {2} is negative; the text keeps {3}", member, Name, value, target);
        return false;
    }
}
