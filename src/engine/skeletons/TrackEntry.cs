namespace Orvelind.Engine.Animation;

public delegate void TrackHandler(TrackMixer tracks, int track);

public delegate void TrackCompletedHandler(TrackMixer tracks, int track, int passes);

public delegate void TrackEventHandler(TrackMixer tracks, int track, SkeletonEvent raised);

/// <summary>One playing of an animation on a track.</summary>
public sealed class TrackEntry
{
    private const float NotStarted = -1;

    internal TrackEntry(SkeletonClip animation, bool loop, float mixDuration)
    {
        Animation = animation;
        Loop = loop;
        EndTime = animation.Duration;
        MixDuration = mixDuration;
    }

    public event TrackHandler? Started;

    /// <summary>Raised each time the end of the animation is reached.</summary>
    public event TrackCompletedHandler? Completed;

    /// <summary>Raised on leaving the track, whether finished, replaced or cleared.</summary>
    public event TrackHandler? Ended;

    public event TrackEventHandler? EventRaised;

    public SkeletonClip Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds played; it runs on past <see cref="EndTime"/> while looping.</summary>
    public float Time
    {
        get;
        set
        {
            field = value;
            LastTime = MathF.Min(LastTime, value);
        }
    }

    /// <summary>The time up to which events have been raised.</summary>
    public float LastTime { get; set; } = NotStarted;

    public float EndTime { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>The weight against what lies below; at 0 the entry neither poses nor raises keyed events.</summary>
    public float Mix { get; set; } = 1;

    /// <summary>Seconds of cross-fade from the entry that this one replaces.</summary>
    public float MixDuration { get; set; }

    /// <summary>While queued: the time of the entry before it at which this one takes over.</summary>
    internal float StartsAt { get; set; }

    internal float MixElapsed { get; set; }

    internal bool IsFinished => !Loop && LastTime >= EndTime;

    internal float MixProgress => MixDuration > 0 ? MathF.Min(1, MixElapsed / MixDuration) : 1;

    // Exactly at the end a loop still shows its last pose, so that a caller can scrub all the way.
    internal float PoseTime => Loop && Time != EndTime ? WrapMode.Loop.Fold(Time, EndTime) : MathF.Min(Time, EndTime);

    /// <summary>Shows this entry in full at once, however long its cross-fade would be.</summary>
    public void SkipMix() => MixElapsed = float.PositiveInfinity;

    internal void RaiseStarted(TrackMixer tracks, int track) => Started?.Invoke(tracks, track);

    internal void RaiseCompleted(TrackMixer tracks, int track, int passes) => Completed?.Invoke(tracks, track, passes);

    internal void RaiseEnded(TrackMixer tracks, int track) => Ended?.Invoke(tracks, track);

    internal void Raise(TrackMixer tracks, int track, SkeletonEvent raised) =>
        EventRaised?.Invoke(tracks, track, raised);
}
