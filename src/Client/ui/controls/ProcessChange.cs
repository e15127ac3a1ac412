using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Animates its image's fill amount to a value over a time, calling a script back each frame with (fill, step)
/// and once more at the end. A time of 0 or less sets the fill at once.
/// </summary>
public sealed class ProcessChange : Behaviour
{
    private Image? _image;

    public Action<float, float>? updateFunc { get; private set; }

    public Action<float, float>? endFunc { get; private set; }

    public bool run { get; private set; }

    public bool reverse { get; private set; }

    public float distance { get; private set; }

    public float totalTime { get; private set; }

    public float runTime { get; private set; }

    public float to { get; private set; }

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (_image is not null)
            _image.type = Image.Type.Filled;
        else
            Log.LogError("ProcessChange on '{0}' has no image to fill", Name);
    }

    public void SetFillAmount(float amount)
    {
        if (_image is not null)
            _image.fillAmount = amount;
    }

    public float GetFillAmount() => _image?.fillAmount ?? 0f;

    public void StartRun(float _time, float _to, Action<float, float>? _updateFunc, Action<float, float>? _endFunc)
    {
        to = Math.Clamp(float.IsNaN(_to) ? 0f : _to, 0f, 1f);
        distance = to - GetFillAmount();
        reverse = distance < 0f;
        totalTime = _time;
        runTime = 0f;
        updateFunc = _updateFunc;
        endFunc = _endFunc;
        run = true;
        // 0 / 0 would leave the fill NaN for ever: no time means there already
        if (!(_time > 0f))
            Step(0f, distance);
    }

    protected override void Update()
    {
        if (!run)
            return;
        var dt = Time.deltaTime;
        Step(dt, dt / totalTime * distance);
    }

    private void Step(float dt, float step)
    {
        var fill = GetFillAmount() + step;
        runTime += dt;
        var reached = !(totalTime > 0f) || (reverse ? fill <= to : fill >= to);
        if (reached)
        {
            run = false;
            fill = to;
        }
        SetFillAmount(fill);
        updateFunc?.Invoke(fill, step);
        if (reached)
            endFunc?.Invoke(fill, step);
    }
}
