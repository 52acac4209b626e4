using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>Loops a range of frames of one animation.</summary>
public sealed class SpineTimelineAnimation : Component
{
    private const float FramesPerSecond = 30;

    [Authored, Required]
    private SkeletonPlayer spine = null!;

    [Authored, SkeletonAnimationName]
    private string animationName = "";

    [Authored]
    private float startFrame = 0;

    [Authored]
    private float endFrame = 0;

    protected override void OnStart() =>
        spine.LoopRange(animationName, startFrame / FramesPerSecond, endFrame / FramesPerSecond);
}
