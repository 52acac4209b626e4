namespace CorvaneModules.Social;

/// <summary>Offers the sign-in screens to a player who is not logged in.</summary>
public sealed class SocialLoginButton : SocialButtonBase
{
    protected override bool ShouldBeVisibleWhenLoggedIn() => false;
}
