using CorvaneModules.Gacha;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Moravel.Gacha;

/// <summary>A set panel's skeleton: "Collect" once as cards land, "Bounce" while its reward waits, "Idle" at rest.</summary>
[Authored]
public sealed class GachaMainViewSetExtension : Component, GachaMainViewSet.IExtension
{
    public const string CollectAnimation = "Collect";
    public const string BounceAnimation = "Bounce";
    public const string IdleAnimation = "Idle";

    private SkeletonPlayer skeletonAnimation = null!;

    public void AnimateUponCardsReceived() => PlayAnimation(CollectAnimation, loop: false);

    public void AnimateUponRewardReadyToClaim() => PlayAnimation(BounceAnimation, loop: true);

    public void AnimateIdle() => PlayAnimation(IdleAnimation, loop: false);

    /// <summary>Nothing is played for a skeleton without that animation.</summary>
    public void PlayAnimation(string name, bool loop)
    {
        if (skeletonAnimation.Skeleton.Data.FindAnimation(name) is not null)
            skeletonAnimation.PlayAnimation(0, name, loop);
    }
}
