using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>Plays animations one after the other on the skeleton on its object, and loops the last.</summary>
[Authored]
public sealed class SpineAnimationQueue : Component
{
    [SkeletonAnimationName]
    private List<string> animationsToQueue = [];

    protected override void OnStart()
    {
        var spine = Require<SkeletonPlayer>();
        for (var i = 0; i < animationsToQueue.Count; i++)
            spine.AddAnimationInQueue(0, animationsToQueue[i], loop: i == animationsToQueue.Count - 1);
    }
}
