/*
 * Plays one of two looping animations on the login button, chosen once at start from the number of
 * registered account types.
 */
using CorvaneModules.Skeletal;
using CorvaneModules.Social;
using Orvelind.Engine.Animation;

namespace Moravel;

/// <summary>Picks the login button's animation by whether there is a choice of platforms.</summary>
[Authored]
public sealed class SocialLoginButtonSpine : Component
{
    private SocialButtonBase socialButtonBase = null!;

    private SkeletonPlayer spine = null!;

    [SkeletonAnimationName]
    private string multiplatePlatformsAnimation = "";

    [SkeletonAnimationName]
    private string singlePlatformsAnimation = "";

    /// <summary>
    /// Two or more types give the first animation, one or none the second. A button that is not
    /// listening yet counts as none.
    /// </summary>
    protected override void OnStart() =>
        spine.PlayAnimation(
            0,
            socialButtonBase.AvailablePlatformCount > 1 ? multiplatePlatformsAnimation : singlePlatformsAnimation,
            loop: true
        );
}
