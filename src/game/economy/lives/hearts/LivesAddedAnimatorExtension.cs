using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Lives;

public sealed class LivesAddedAnimatorExtension : HeartAnimatorExtension, LivesAddedAnimator.IExtension
{
    [Authored, SkeletonAnimationName]
    private string animationName = "";

    public void PlayAnimation() => PlayThenIdle(animationName);
}
