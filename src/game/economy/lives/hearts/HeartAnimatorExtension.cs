using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Plays one animation of a heart's skeleton, then lets it idle again.</summary>
[Authored]
public abstract class HeartAnimatorExtension : Component
{
    private SkeletonPlayer spineAnimation = null!;

    [SkeletonAnimationName]
    private string idleAnimationName = "";

    protected void PlayThenIdle(string animation)
    {
        spineAnimation.PlayAnimation(0, animation, false);
        spineAnimation.AddAnimationInQueue(0, idleAnimationName, true);
    }
}
