using CorvaneModules.Skeletal;
using CorvaneModules.Social;
using Orvelind.Engine.Animation;

namespace Moravel;

/// <summary>Picks the login button's animation by whether there is a choice of platforms.</summary>
public sealed class SocialLoginButtonSpine : Component
{
    [Authored, Required]
    private SocialButtonBase socialButtonBase = null!;

    [Authored, Required]
    private SkeletonPlayer spine = null!;

    [Authored, SkeletonAnimationName]
    private string multiplatePlatformsAnimation = "";

    [Authored, SkeletonAnimationName]
    private string singlePlatformsAnimation = "";

    protected override void OnStart() =>
        spine.PlayAnimation(
            0,
            socialButtonBase.AvailablePlatformCount > 1 ? multiplatePlatformsAnimation : singlePlatformsAnimation,
            loop: true
        );
}
