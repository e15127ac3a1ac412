namespace Platform.Skeletal;

/// <summary>
/// Plays animations of one <see cref="SkeletonData"/> on numbered tracks; higher tracks pose over lower ones.
/// Each frame: <see cref="Update"/> with the frame's seconds, then <see cref="Apply"/> (which starts from the setup
/// pose), then <see cref="Skeleton.UpdateWorldTransform"/>. Main thread only.
/// <para>
/// Notifications go to the entry's handlers, then the state's, in the order they happen, after the call that caused
/// them has changed the tracks (so a handler may set or queue animations; what it causes follows in the same call):
/// </para>
/// <list type="bullet">
/// <item>Set, or a queued entry's turn: the entry gets start. Replacing a current entry by a set gives the old one
/// interrupt first (a queued entry's turn does not). With a mix duration of 0 the old one then gets end and dispose
/// before the new one's start; otherwise start comes first and end, dispose follow when the mix is done.</item>
/// <item>An update raises the current entry's event keys passed this frame, in time order, then complete when the
/// entry reached its end (once per frame for a looping entry that passed its end; never for an empty entry), then
/// the queued entry's turn. Keys of an entry being mixed out are not raised.</item>
/// <item>Set also disposes the entries queued behind the current one, before the interrupt. Clearing a track
/// disposes its queued entries, then ends and disposes the entry being mixed out, then the current one.</item>
/// </list>
/// </summary>
public sealed class AnimationState
{
    /// <summary>The animation of an empty entry: it keys nothing, so mixing to it returns to the setup pose.</summary>
    public static readonly Animation EmptyAnimation = new("<empty>", []);

    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<(TrackNotification Kind, TrackEntry Entry, SkeletonEvent? Event)> _queue = [];
    private readonly List<SkeletonEvent> _events = [];
    private readonly Dictionary<(Animation From, Animation To), float> _mixes = [];
    private readonly PoseBuffer _base = new();
    private readonly PoseBuffer _from = new();
    private bool _draining;

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies every track's time; 0 pauses.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The mix duration of a set or queued animation when <see cref="SetMix"/> names no other.</summary>
    public float DefaultMix { get; set; }

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Dispose;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>The mix duration from one animation to another, by name.</summary>
    public void SetMix(string from, string to, float duration) =>
        _mixes[(Find(from), Find(to))] = Math.Max(duration, 0f);

    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Find(name), loop);

    /// <summary>Plays <paramref name="animation"/> on the track now, replacing what plays and what is queued.</summary>
    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var current = Track(track);
        return SetCurrentNow(track, new TrackEntry(track, animation, loop, MixFor(current?.Animation, animation)));
    }

    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AddAnimation(track, Find(name), loop, delay);

    /// <summary>
    /// Queues <paramref name="animation"/> after the track's last entry: it starts once that entry has played
    /// <paramref name="delay"/> seconds; a delay of 0 or less is added to that entry's animation duration.
    /// On an empty track it starts at once.
    /// </summary>
    public TrackEntry AddAnimation(int track, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var last = Track(track);
        while (last?.Next is { } next)
            last = next;
        var entry = new TrackEntry(track, animation, loop, MixFor(last?.Animation, animation));
        if (last is null)
        {
            SetCurrent(track, entry, interrupt: false);
            Drain();
            return entry;
        }

        entry.Delay = delay > 0f ? delay : Math.Max(last.Animation.Duration + delay, 0f);
        last.Next = entry;
        return entry;
    }

    /// <summary>Mixes the track back to the pose below it (the setup pose on track 0) over <paramref name="mixDuration"/>.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        Track(track);
        return SetCurrentNow(track, new TrackEntry(track, EmptyAnimation, false, Math.Max(mixDuration, 0f)));
    }

    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay)
    {
        var entry = AddAnimation(track, EmptyAnimation, false, delay);
        entry.MixDuration = Math.Max(mixDuration, 0f);
        return entry;
    }

    /// <summary>Sets an empty animation on every track that plays something.</summary>
    public void SetEmptyAnimations(float mixDuration)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not null)
                SetEmptyAnimation(i, mixDuration);
        }
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
            RemoveTrack(i);
        _tracks.Clear();
        Drain();
    }

    public void ClearTrack(int track)
    {
        if (track >= 0 && track < _tracks.Count)
            RemoveTrack(track);
        Drain();
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds times the time scales and raises what happened.</summary>
    public void Update(float delta)
    {
        delta = Math.Max(delta, 0f) * TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null)
                continue;
            UpdateMix(entry, delta);
            Advance(entry, delta * entry.TimeScale);
            while (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                // The time past the turn carries into the next entry, so a chain keeps its pace.
                var overflow = (entry.TrackTime - next.Delay) / Math.Max(entry.TimeScale, float.Epsilon) * next.TimeScale;
                entry.Next = null;
                SetCurrent(i, next, interrupt: false);
                Advance(next, overflow);
                entry = next;
            }
        }

        Drain();
    }

    /// <summary>Poses <paramref name="skeleton"/> from the setup pose with every track, lowest first, blending mixes.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (skeleton.Data != Data)
            throw new ArgumentException($"the skeleton is of {skeleton.Data.Name}, the animation state of {Data.Name}", nameof(skeleton));
        skeleton.SetToSetupPose();
        foreach (var entry in _tracks)
        {
            if (entry is null)
                continue;
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f)
            {
                _base.Capture(skeleton);
                from.Animation.Apply(skeleton, from.AnimationTime, from.Loop);
                _from.Capture(skeleton);
                _base.Restore(skeleton);
                entry.Animation.Apply(skeleton, entry.AnimationTime, entry.Loop);
                _from.BlendInto(skeleton, Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f));
            }
            else
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime, entry.Loop);
            }
        }
    }

    private void Advance(TrackEntry entry, float step)
    {
        var last = entry.Updated ? entry.TrackTime : -1f;
        entry.Updated = true;
        entry.TrackTime += step;
        var time = entry.TrackTime;
        var duration = entry.Animation.Duration;
        _events.Clear();
        entry.Animation.CollectEvents(last, time, entry.Loop, _events);
        foreach (var e in _events)
            Notify(TrackNotification.Event, entry, e);
        bool completed;
        if (entry.Loop && duration > 0f)
            completed = MathF.Floor(time / duration) > MathF.Floor(Math.Max(last, 0f) / duration);
        else
            completed = last < duration && time >= duration;
        if (completed && !entry.IsEmpty)
            Notify(TrackNotification.Complete, entry);
    }

    private void UpdateMix(TrackEntry entry, float delta)
    {
        if (entry.MixingFrom is not { } from)
            return;
        from.TrackTime += delta * from.TimeScale;
        entry.MixTime += delta * entry.TimeScale;
        if (entry.MixTime >= entry.MixDuration)
        {
            entry.MixingFrom = null;
            EndAndDispose(from);
        }
    }

    private TrackEntry SetCurrentNow(int track, TrackEntry entry)
    {
        if (_tracks[track] is { } current)
            DisposeQueue(current);
        SetCurrent(track, entry, interrupt: true);
        Drain();
        return entry;
    }

    private void SetCurrent(int track, TrackEntry entry, bool interrupt)
    {
        var old = _tracks[track];
        if (old is not null)
        {
            if (old.MixingFrom is { } older)
            {
                old.MixingFrom = null;
                EndAndDispose(older);
            }

            if (interrupt)
                Notify(TrackNotification.Interrupt, old);
            if (entry.MixDuration > 0f)
            {
                entry.MixingFrom = old;
                entry.MixTime = 0f;
            }
            else
            {
                EndAndDispose(old);
            }
        }

        _tracks[track] = entry;
        Notify(TrackNotification.Start, entry);
    }

    private void RemoveTrack(int track)
    {
        if (_tracks[track] is not { } current)
            return;
        DisposeQueue(current);
        if (current.MixingFrom is { } from)
        {
            current.MixingFrom = null;
            EndAndDispose(from);
        }

        _tracks[track] = null;
        EndAndDispose(current);
    }

    private void DisposeQueue(TrackEntry current)
    {
        for (var queued = current.Next; queued is not null; queued = queued.Next)
            Notify(TrackNotification.Dispose, queued);
        current.Next = null;
    }

    private void EndAndDispose(TrackEntry entry)
    {
        Notify(TrackNotification.End, entry);
        Notify(TrackNotification.Dispose, entry);
    }

    private void Notify(TrackNotification kind, TrackEntry entry, SkeletonEvent? e = null) => _queue.Add((kind, entry, e));

    private void Drain()
    {
        if (_draining)
            return;
        _draining = true;
        try
        {
            for (var i = 0; i < _queue.Count; i++)
            {
                var (kind, entry, e) = _queue[i];
                if (entry.Disposed)
                    continue;
                entry.Raise(kind, e);
                RaiseOwn(kind, entry, e);
                if (kind == TrackNotification.Dispose)
                {
                    entry.Disposed = true;
                    entry.ClearHandlers();
                }
            }
        }
        finally
        {
            _queue.Clear();
            _draining = false;
        }
    }

    private void RaiseOwn(TrackNotification kind, TrackEntry entry, SkeletonEvent? e)
    {
        switch (kind)
        {
            case TrackNotification.Start: Start?.Invoke(entry); break;
            case TrackNotification.Interrupt: Interrupt?.Invoke(entry); break;
            case TrackNotification.End: End?.Invoke(entry); break;
            case TrackNotification.Dispose: Dispose?.Invoke(entry); break;
            case TrackNotification.Complete: Complete?.Invoke(entry); break;
            case TrackNotification.Event: Event?.Invoke(entry, e!); break;
        }
    }

    private TrackEntry? Track(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (_tracks.Count <= track)
            _tracks.Add(null);
        return _tracks[track];
    }

    private float MixFor(Animation? from, Animation to) =>
        from is not null && _mixes.TryGetValue((from, to), out var mix) ? mix : from is null ? 0f : DefaultMix;

    private Animation Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"{Data.Name}: no animation named '{name}'", nameof(name));
}
