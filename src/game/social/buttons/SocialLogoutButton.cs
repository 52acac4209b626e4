namespace CorvaneModules.Social;

/// <summary>Offers the logout to a player who is logged in.</summary>
public sealed class SocialLogoutButton : SocialButtonBase
{
    protected override bool ShouldBeVisibleWhenLoggedIn() => true;
}
