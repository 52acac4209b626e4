/*
 * Plays the authored animation for an added life once, then returns to idle through PlayThenIdle.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Lives;

[Authored]
public sealed class LivesAddedAnimatorExtension : HeartAnimatorExtension, LivesAddedAnimator.IExtension
{
    [SkeletonAnimationName]
    private string animationName = "";

    public void PlayAnimation() => PlayThenIdle(animationName);
}
