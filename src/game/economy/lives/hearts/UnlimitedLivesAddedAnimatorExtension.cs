/*
 * Plays the authored animation for unlimited lives once, then returns to idle through
 * PlayThenIdle.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Lives;

[Authored]
public sealed class UnlimitedLivesAddedAnimatorExtension
    : HeartAnimatorExtension,
        UnlimitedLivesAddedAnimator.IExtension
{
    [SkeletonAnimationName]
    private string unlimitedAnimationName = "";

    public void PlayAnimation() => PlayThenIdle(unlimitedAnimationName);
}
