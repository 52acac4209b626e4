namespace Orvelind.Engine.Animation;

/// <summary>Plays a skeleton's animations on numbered tracks, higher tracks over lower ones.</summary>
/// <remarks>Any handler may play, queue, clear or update from within its call.</remarks>
public sealed class TrackMixer(Skeleton skeleton)
{
    private readonly List<Track> tracks = [];

    public event TrackHandler? Started;
    public event TrackCompletedHandler? Completed;
    public event TrackHandler? Ended;
    public event TrackEventHandler? EventRaised;

    public TrackEntry? Current(int track) => track < tracks.Count ? tracks[track].Current : null;

    /// <summary>Replaces all that plays or waits on the track.</summary>
    /// <exception cref="ArgumentException">The skeleton has no such animation.</exception>
    public TrackEntry Play(int track, string animation, bool loop)
    {
        var entry = NewEntry(animation, loop);
        TrackAt(track).Waiting.Clear();
        Begin(track, entry);
        return entry;
    }

    /// <summary>
    /// Lines an animation up behind the last one on the track. A positive delay counts from that one's start,
    /// any other from its end.
    /// </summary>
    public TrackEntry Queue(int track, string animation, bool loop, float delay = 0)
    {
        var waiting = TrackAt(track).Waiting;
        if ((waiting.Count > 0 ? waiting[^1] : Current(track)) is not { } before)
            return Play(track, animation, loop);

        var entry = NewEntry(animation, loop);
        var passes = before.Loop && before.EndTime > 0 ? MathF.Floor(before.Time / before.EndTime) + 1 : 1;
        entry.StartsAt = delay > 0 ? delay : passes * before.EndTime + delay;
        waiting.Add(entry);
        return entry;
    }

    /// <summary>Empties the track; the skeleton stays as it stands.</summary>
    public void Clear(int track)
    {
        if (track >= tracks.Count)
            return;
        tracks[track].Waiting.Clear();
        End(track);
    }

    public void ClearAll()
    {
        for (var track = 0; track < tracks.Count; track++)
            Clear(track);
    }

    /// <summary>Moves time on, poses the skeleton and raises what was passed.</summary>
    public void Update(float seconds)
    {
        Advance(seconds);
        Pose();
        for (var track = 0; track < tracks.Count; track++)
            RaisePassed(track);
    }

    /// <summary>Moves time on and nothing else; the pose and the events follow at the next update.</summary>
    public void Advance(float seconds)
    {
        for (var track = 0; track < tracks.Count; track++)
        {
            MoveOn(track);
            if (Current(track) is not { } entry)
                continue;
            entry.Time += seconds * entry.TimeScale;
            entry.MixElapsed += seconds;
        }
    }

    /// <summary>Poses the skeleton for the times at which the entries stand.</summary>
    public void Pose()
    {
        foreach (var track in tracks)
            track.Prepare();
        foreach (var track in tracks)
            track.Apply();
    }

    /// <summary>Starts afresh on another skeleton, keeping the subscribers.</summary>
    internal void Retarget(Skeleton replacement)
    {
        ClearAll();
        tracks.Clear();
        skeleton = replacement;
    }

    private TrackEntry NewEntry(string animation, bool loop) =>
        new(skeleton.Data.RequireAnimation(animation), loop, skeleton.Data.DefaultMix);

    private Track TrackAt(int track)
    {
        while (tracks.Count <= track)
            tracks.Add(new Track(skeleton));
        return tracks[track];
    }

    private void MoveOn(int track)
    {
        if (Current(track) is not { } entry)
            return;
        var waiting = tracks[track].Waiting;
        if (waiting.Count == 0)
        {
            if (entry.IsFinished)
                End(track);
        }
        else if (entry.LastTime >= waiting[0].StartsAt)
        {
            var next = waiting[0];
            waiting.RemoveAt(0);
            Begin(track, next);
        }
    }

    private void Begin(int track, TrackEntry entry)
    {
        var replaced = Current(track);
        tracks[track].Begin(entry, fade: replaced is not null);
        if (replaced is not null)
            RaiseEnded(track, replaced);
        if (Current(track) != entry)
            return;
        entry.RaiseStarted(this, track);
        Started?.Invoke(this, track);
    }

    private void End(int track)
    {
        if (Current(track) is not { } entry)
            return;
        tracks[track].Current = null;
        RaiseEnded(track, entry);
    }

    private void RaiseEnded(int track, TrackEntry entry)
    {
        entry.RaiseEnded(this, track);
        Ended?.Invoke(this, track);
    }

    private void RaisePassed(int track)
    {
        if (Current(track) is not { } entry)
            return;
        var (from, to, length) = (entry.LastTime, entry.Time, entry.EndTime);
        entry.LastTime = to;

        var repeats = entry.Loop && length > 0;
        var lastPass = repeats ? (int)(to / length) : 0;
        // After a long jump only the pass that was left and the one that was reached are worth reporting.
        var firstPass = repeats ? Math.Max(lastPass - 1, (int)(MathF.Max(from, 0) / length)) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var start = pass * length;
            foreach (var key in entry.Animation.Events)
            {
                if (entry.Mix > 0 && Passed(start + key.Time))
                {
                    entry.Raise(this, track, key);
                    EventRaised?.Invoke(this, track, key);
                }
            }
            if (Passed((pass + 1) * length))
            {
                entry.RaiseCompleted(this, track, pass + 1);
                Completed?.Invoke(this, track, pass + 1);
            }
        }

        bool Passed(float time) => from < time && time <= to && Current(track) == entry;
    }
}
