/*
 * Moves whatever plays on track 0 to a random point of its length at each enable; without one,
 * does nothing.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Keeps identical pieces from moving in step.</summary>
[Authored]
public sealed class VisualRandomSpineTimeOffset : Component
{
    private SkeletonPlayer? spine = null;

    protected override void OnEnable()
    {
        if (spine?.Tracks.Current(0) is { } entry)
            entry.Time = entry.EndTime * SharedRandom.Value;
    }
}
