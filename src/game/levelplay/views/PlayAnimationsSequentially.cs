/*
 * Plays a list of named animations from a fiber that starts with the component and is terminated
 * when the component is destroyed. After startDelay, each animation is started and its EndTime
 * waited out before the next one begins.
 */
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Moravel.LevelPlay;

/// <summary>Plays animations of the skeleton beside it one after another, in real time.</summary>
[Authored]
public sealed class PlayAnimationsSequentially : Component
{
    public float startDelay;

    public bool loopLastAnimation;

    [SkeletonAnimationName]
    public List<string> animationSequence = [];

    [NotAuthored]
    private readonly Fiber fiber = new();

    protected override void OnStart() => fiber.Start(Play(Require<SkeletonPlayer>()));

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Play(SkeletonPlayer skeletonAnimation)
    {
        yield return FiberHelper.WaitForRealtime(startDelay);
        foreach (var (index, animation) in animationSequence.Index())
        {
            // Only the last entry can loop: of three names, index 2 does so if loopLastAnimation
            // is set.
            var loop = loopLastAnimation && index == animationSequence.Count - 1;
            yield return FiberHelper.WaitForRealtime(skeletonAnimation.PlayAnimation(0, animation, loop).EndTime);
        }
    }
}
