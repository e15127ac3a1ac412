namespace Platform.Animation;

/// <summary>
/// Plays one bound clip: keeps the unwrapped time, maps it through the wrap mode, samples, and calls the events
/// passed since the last step, each once and in time order, loop ends included (an event at 0 fires at the start of
/// every cycle, one at the length at the end of every cycle). Ping-pong's backward passes call theirs in reverse, and a turning point's events fire once.
/// </summary>
internal sealed class ClipPlayer(BoundClip bound)
{
    private static readonly List<IAnimationEventReceiver> s_receivers = [];
    private double _elapsed;
    private bool _fresh = true;
    private WrapMode? _wrapMode;

    public BoundClip Bound { get; } = bound;

    /// <summary>The clip's own wrap mode (read live, so a change to the clip applies at once) unless set here.</summary>
    public WrapMode WrapMode
    {
        get => _wrapMode ?? Bound.Clip.wrapMode;
        set => _wrapMode = value;
    }

    /// <summary>Unwrapped seconds since the start.</summary>
    public double Elapsed => _elapsed;

    public bool Loops => WrapMode is WrapMode.Loop or WrapMode.PingPong && Bound.Length > 0f;

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool ReachedEnd => !Loops && _elapsed >= Bound.Length;

    public void Restart(double elapsed = 0)
    {
        _elapsed = elapsed;
        _fresh = true;
        Bound.Sample(LocalTime(_elapsed));
    }

    /// <summary>Moves on by <paramref name="delta"/> seconds (≥ 0), samples, then calls the events passed.</summary>
    public void Advance(double delta)
    {
        var from = _elapsed;
        _elapsed += delta;
        var inclusiveStart = _fresh;
        _fresh = false;
        Bound.Sample(LocalTime(_elapsed));
        if (Bound.Clip.events.Count > 0)
            FireEvents(from, _elapsed, inclusiveStart);
    }

    public float LocalTime(double elapsed)
    {
        var length = (double)Bound.Length;
        if (length <= 0)
            return 0f;
        if (!Loops)
            return (float)Math.Min(elapsed, length);
        var cycle = Math.Floor(elapsed / length);
        var within = elapsed - cycle * length;
        return (float)(WrapMode == WrapMode.PingPong && ((long)cycle & 1) == 1 ? length - within : within);
    }

    private void FireEvents(double from, double to, bool inclusiveStart)
    {
        var length = (double)Bound.Length;
        if (!Loops)
        {
            if (from > length || (from == length && !inclusiveStart))
                return;
            FireForward(from, Math.Min(to, length), inclusiveStart);
            return;
        }
        var first = (long)Math.Floor(from / length);
        var last = (long)Math.Floor(to / length);
        for (var k = first; k <= last; k++)
        {
            var start = k == first ? from - k * length : 0;
            var end = k == last ? to - k * length : length;
            if (WrapMode != WrapMode.PingPong)
                FireForward(start, end, k != first || inclusiveStart);
            else if ((k & 1) == 1)
                FireBackward(length - end, length - start);
            else
                FireForward(start, end, k == first && inclusiveStart);
        }
    }

    private void FireForward(double start, double end, bool includeStart)
    {
        var events = Bound.Clip.events;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].time;
            if ((t > start || (includeStart && t == start)) && t <= end)
                Fire(events[i]);
        }
    }

    // A backward pass runs from high to low; the turning point belongs to the pass that reaches it.
    private void FireBackward(double low, double high)
    {
        var events = Bound.Clip.events;
        for (var i = events.Count - 1; i >= 0; i--)
        {
            var t = events[i].time;
            if (t < high && t >= low)
                Fire(events[i]);
        }
    }

    private void Fire(AnimationEvent animationEvent)
    {
        var owner = Bound.Owner;
        if (owner.IsDestroyed)
            return;
        s_receivers.Clear();
        owner.GetComponents(s_receivers);
        var taken = false;
        // The count is taken first: a receiver may add components.
        var count = s_receivers.Count;
        for (var i = 0; i < count && !taken; i++)
            taken = s_receivers[i].ReceiveAnimationEvent(animationEvent);
        if (!taken)
            Bound.Clip.ReportMissingReceiver(animationEvent, owner.Name);
    }
}
