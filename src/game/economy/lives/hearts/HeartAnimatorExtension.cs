using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Plays one animation of a heart's skeleton, then lets it idle again.</summary>
public abstract class HeartAnimatorExtension : Component
{
    [Authored, Required]
    private SkeletonPlayer spineAnimation = null!;

    [Authored, SkeletonAnimationName]
    private string idleAnimationName = "";

    protected void PlayThenIdle(string animation)
    {
        spineAnimation.PlayAnimation(0, animation, false);
        spineAnimation.AddAnimationInQueue(0, idleAnimationName, true);
    }
}

public sealed class LivesAddedAnimatorExtension : HeartAnimatorExtension, LivesAddedAnimator.IExtension
{
    [Authored, SkeletonAnimationName]
    private string animationName = "";

    public void PlayAnimation() => PlayThenIdle(animationName);
}

public sealed class UnlimitedLivesAddedAnimatorExtension
    : HeartAnimatorExtension,
        UnlimitedLivesAddedAnimator.IExtension
{
    [Authored, SkeletonAnimationName]
    private string unlimitedAnimationName = "";

    public void PlayAnimation() => PlayThenIdle(unlimitedAnimationName);
}
