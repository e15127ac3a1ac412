namespace Platform.Rendering;

/// <summary>
/// A float over time from keys with tangents: cubic Hermite between neighbouring keys (the left
/// key's out-tangent and the right key's in-tangent), the end values outside the keys, and a step
/// where either tangent is infinite. No keys evaluates to 0.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = keys;
    }

    /// <summary>The keys sorted by time (a copy; assign to replace them all).</summary>
    public Keyframe[] keys
    {
        get => _keys.ToArray();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _keys.Clear();
            foreach (var key in value.OrderBy(k => k.time))
            {
                if (!float.IsFinite(key.time) || !float.IsFinite(key.value))
                    throw new ArgumentException($"A curve key needs a finite time and value, got ({key.time}, {key.value}).", nameof(value));
                // Later keys at a time already taken are dropped, as AddKey does.
                if (_keys.Count == 0 || _keys[^1].time != key.time)
                    _keys.Add(key);
            }
        }
    }

    /// <summary>The number of keys.</summary>
    public int length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, valueStart))
            : new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The same value from t0 to t1.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        Linear(timeStart, value, timeEnd, value);

    /// <summary>Adds a key with flat tangents; -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key in time order and returns its index; -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.time) || !float.IsFinite(key.value))
            throw new ArgumentException($"A curve key needs a finite time and value, got ({key.time}, {key.value}).", nameof(key));
        var index = FindInsertIndex(key.time);
        if (index < _keys.Count && _keys[index].time == key.time)
            return -1;
        _keys.Insert(index, key);
        return index;
    }

    /// <summary>Replaces the key at <paramref name="index"/>; returns its new index, or the old one if the time is taken.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        var old = _keys[index];
        _keys.RemoveAt(index);
        var added = AddKey(key);
        if (added >= 0)
            return added;
        _keys.Insert(index, old);
        return index;
    }

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
            return 0f;
        if (time <= _keys[0].time)
            return _keys[0].value;
        if (time >= _keys[count - 1].time)
            return _keys[count - 1].value;

        // The span whose right key is the first key after time.
        var right = FindInsertIndex(time);
        if (right < count && _keys[right].time == time)
            return _keys[right].value;
        var k0 = _keys[right - 1];
        var k1 = _keys[right];
        return Hermite(k0, k1, time);
    }

    private static float Hermite(Keyframe k0, Keyframe k1, float time)
    {
        if (float.IsInfinity(k0.outTangent) || float.IsInfinity(k1.inTangent))
            return k0.value;
        var dt = k1.time - k0.time;
        var s = (time - k0.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * k0.value + h10 * dt * k0.outTangent + h01 * k1.value + h11 * dt * k1.inTangent;
    }

    // The first index whose key time is >= time.
    private int FindInsertIndex(float time)
    {
        int lo = 0, hi = _keys.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_keys[mid].time < time)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }
}
