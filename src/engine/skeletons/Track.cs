namespace Orvelind.Engine.Animation;

/// <summary>One layer of animation: what plays, what waits, and the pose that is being faded away from.</summary>
internal sealed class Track(Skeleton skeleton)
{
    private readonly float[] fadeFrom = new float[skeleton.Pose.Length];

    // Channels that earlier entries moved and the current one does not; they go back to rest.
    private readonly HashSet<int> released = [];
    private SkeletonClip? lastClip;
    private bool isFading;

    public TrackEntry? Current { get; set; }

    public List<TrackEntry> Waiting { get; } = [];

    public void Begin(TrackEntry entry, bool fade)
    {
        foreach (var timeline in lastClip?.Timelines ?? [])
            released.Add(timeline.Index);
        foreach (var timeline in entry.Animation.Timelines)
            released.Remove(timeline.Index);

        skeleton.Pose.CopyTo(fadeFrom, 0);
        isFading = fade;
        lastClip = entry.Animation;
        Current = entry;
    }

    /// <summary>Puts back to rest whatever this track is about to blend over; lower tracks may then pose it.</summary>
    public void Prepare()
    {
        if (Current is not { } entry)
            return;
        skeleton.MarkChanged();
        foreach (var index in released)
            skeleton.Pose[index] = skeleton.RestPose[index];
        if (entry.Mix is > 0 and < 1)
        {
            foreach (var timeline in entry.Animation.Timelines)
                skeleton.Pose[timeline.Index] = skeleton.RestPose[timeline.Index];
        }
    }

    public void Apply()
    {
        if (Current is not { } entry)
            return;
        if (entry.Mix > 0)
            entry.Animation.Apply(skeleton, entry.PoseTime, entry.Mix);

        var progress = entry.MixProgress;
        // An animation shorter than its cross-fade must still end in its own last pose.
        isFading &= progress < 1 && (entry.Loop || entry.Time < entry.EndTime);
        if (!isFading)
        {
            released.Clear();
            return;
        }
        foreach (var index in released)
            Fade(index, progress);
        foreach (var timeline in entry.Animation.Timelines)
            Fade(timeline.Index, progress);
    }

    private void Fade(int index, float progress) =>
        skeleton.Pose[index] = PoseLayout.Blend(index, fadeFrom[index], skeleton.Pose[index], progress);
}
