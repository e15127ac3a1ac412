using System.Numerics;
using Platform.Scene;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// The engine has no keyframe animator yet; this is the small one the reels need: when it receives its
/// trigger it squashes its object's scale and lets it spring back over <see cref="duration"/> seconds.
/// Call order (main thread): <see cref="SetTrigger"/> from the cascade, then one step per frame.
/// </summary>
public sealed class TriggerPulse : Behaviour, IAnimationTrigger
{
    /// <summary>The trigger it reacts to; others are ignored.</summary>
    public string trigger = "Droped";

    /// <summary>Seconds from the squash back to the object's own scale.</summary>
    public float duration = 0.2f;

    /// <summary>How far the height shrinks at the start of the pulse (0.1 = 10 %).</summary>
    public float squash = 0.12f;

    [NonSerialized] private float _elapsed = -1f;
    [NonSerialized] private Vector3 _restScale = Vector3.One;

    /// <summary>Times the trigger has been received.</summary>
    public int Count { get; private set; }

    public void SetTrigger(string name)
    {
        if (name != trigger)
            return;
        Count++;
        if (_elapsed < 0f)
            _restScale = transform.localScale;
        _elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_elapsed < 0f)
            return;
        _elapsed += Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        if (duration <= 0f || _elapsed >= duration)
        {
            transform.localScale = _restScale;
            _elapsed = -1f;
            return;
        }
        var left = 1f - _elapsed / duration;
        var k = squash * left * left;
        transform.localScale = new Vector3(_restScale.X * (1f + k * 0.5f), _restScale.Y * (1f - k), _restScale.Z);
    }
}
