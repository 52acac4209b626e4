using Orvelind.Engine.Animation;

namespace BriskUI;

/// <summary>Starts the skeletal animation beside it part-way through, so that copies side by side do not move as one.</summary>
[Authored]
public sealed class SpineSetTime : Component
{
    /// <summary>The share of the current animation's length to start at.</summary>
    public float startTime;

    protected override void OnEnable()
    {
        if (Get<SkeletonPlayer>()?.Tracks.Current(0) is { } entry)
            entry.Time = entry.EndTime * startTime;
    }
}
