/*
 * Turns the two frame numbers into seconds and leaves the looping to LoopRange, which starts on
 * track 0.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>Loops a range of frames of one animation.</summary>
[Authored]
public sealed class SpineTimelineAnimation : Component
{
    private const float FramesPerSecond = 30;

    private SkeletonPlayer spine = null!;

    [SkeletonAnimationName]
    private string animationName = "";

    private float startFrame = 0;

    private float endFrame = 0;

    /// <summary>
    /// Frames 15 and 45 loop from 0.5 s to 1.5 s.
    /// </summary>
    protected override void OnStart() =>
        spine.LoopRange(animationName, startFrame / FramesPerSecond, endFrame / FramesPerSecond);
}
