using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Lives;

public sealed class UnlimitedLivesAddedAnimatorExtension
    : HeartAnimatorExtension,
        UnlimitedLivesAddedAnimator.IExtension
{
    [Authored, SkeletonAnimationName]
    private string unlimitedAnimationName = "";

    public void PlayAnimation() => PlayThenIdle(unlimitedAnimationName);
}
