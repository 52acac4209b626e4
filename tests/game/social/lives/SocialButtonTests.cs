/*
 * Follows a login and a logout through both social buttons and checks which of them is active
 * after each. The buttons listen to the account of a full game installation, so real login state
 * drives them.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Social;
using CorvaneModules.SocialConfiguration;

namespace Orvelind.Game.Tests;

/// <summary>The login button shows only while logged out, the logout button only while logged in.</summary>
public sealed class SocialButtonTests : IDisposable
{
    private readonly Installation game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachButtonFollowsTheLoginStateUntilItStopsListening()
    {
        game.Synchronize();
        var login = new SceneObject("Login").Add<SocialLoginButton>();
        var logout = new SceneObject("Logout").Add<SocialLogoutButton>();
        foreach (var button in new SocialButtonBase[] { login, logout })
            button.StartListening(game.Account, game.External, new NoConfig());
        Assert.Equal((true, false), (login.SceneObject.ActiveSelf, logout.SceneObject.ActiveSelf));

        Assert.True(game.LogIn());
        Assert.Equal((false, true), (login.SceneObject.ActiveSelf, logout.SceneObject.ActiveSelf));

        // The logout button no longer hears the account after this, so it keeps the active state
        // it had while the login button reacts to the logout. That is why both are active at the
        // end.
        logout.StopListening();
        game.Run(game.Account.DoLogout(new()));
        Assert.Equal((true, true), (login.SceneObject.ActiveSelf, logout.SceneObject.ActiveSelf));
    }

    private sealed class NoConfig : IConfigGetter<SocialConfig>
    {
        public SocialConfig Get() => new();
    }
}
