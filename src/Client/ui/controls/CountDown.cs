using System.Collections;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

namespace Vireo.UI;

/// <summary>
/// Time-based progress: <see cref="StartRun"/> starts a host routine that adds the frame time each frame and
/// reports the share of the whole through <see cref="Precess"/> until it is full.
/// </summary>
public abstract class CountDown : Behaviour
{
    protected float _cur;
    protected float _all;
    private Routine? _timer;

    /// <summary>Runs from <paramref name="cur"/> (clamped to [0, all]) to <paramref name="all"/> seconds.</summary>
    public void StartRun(float all, float cur)
    {
        _all = all;
        _cur = Math.Clamp(cur, 0f, MathF.Max(0f, all));
        if (_timer is not null)
            StopRoutine(_timer);
        _timer = StartRoutine(Run());
    }

    /// <summary>Shows <paramref name="amount"/> of the whole (0 to 1).</summary>
    public abstract void Precess(float amount);

    private IEnumerator Run()
    {
        while (true)
        {
            if (!(_cur < _all))
            {
                Precess(1f);
                _timer = null;
                yield break;
            }
            _cur += Time.deltaTime;
            Precess(MathF.Min(1f, _cur / _all));
            yield return null;
        }
    }
}
