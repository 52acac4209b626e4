/*
 * Presents Facebook through the common external account interface. Questions about the user and
 * the session are answered from the cache and the SDK, without a request to Graph made here. Login
 * and logout run as coroutines through a controller or, for the silent logout, directly through a
 * command, and their detailed outcome is reduced to one bool.
 */
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>Facebook as one kind of external account.</summary>
public sealed class FacebookAccount : IExternalAccount
{
    public const string AccountTypeName = "facebook";

    private readonly IFacebookCache facebookCache;
    private readonly IFacebookSDK facebookSdk;
    private readonly IControllersFactory controllersFactory;
    private readonly ICommandFactory commandFactory;

    public FacebookAccount(
        IFacebookCache facebookCache,
        IFacebookSDK facebookSdk,
        IControllersFactory controllersFactory,
        ICommandFactory commandFactory,
        IFacebookEvents facebookEvents
    )
    {
        (this.facebookCache, this.facebookSdk, this.controllersFactory, this.commandFactory) = (
            facebookCache,
            facebookSdk,
            controllersFactory,
            commandFactory
        );
        // The lambda looks the event up when it fires, so listeners added after construction are
        // called too. DoLogout and DoSilentLogout don't raise it themselves; they answer through
        // their result.
        facebookEvents.OnLogout += () => AccountLoggedOut();
    }

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check when nobody listens.
    /// </summary>
    public event Action AccountLoggedOut = delegate { };

    public string AccountType => AccountTypeName;

    public bool IsAccountSupportedOnPlatform() => true;

    public bool HasValidUser() => facebookCache.HasValidFacebookUser();

    public bool IsInitialized() => facebookSdk.IsInitialized();

    public bool IsSessionValid() => facebookCache.IsSessionValid();

    /// <summary>
    /// Joins the cached profile with the access token, which is asked from the SDK at each call and
    /// not taken from the cache.
    /// </summary>
    public ExternalUser? GetUser()
    {
        var me = facebookCache.GetFacebookUser();
        return new()
        {
            Email = me.Email,
            Id = me.Id,
            AccessToken = facebookSdk.GetAccessToken(),
            DisplayName = me.Name,
            FirstName = me.FirstName,
            AccountType = AccountTypeName,
        };
    }

    /// <summary>
    /// A friends list that was never cached (null) gives an empty list. Friends carry no access
    /// token, since the SDK's token belongs to the player.
    /// </summary>
    public List<ExternalUser> GetFriendsUsers() =>
        [
            .. (facebookCache.GetFriendsFacebookUsers() ?? []).Select(friend => new ExternalUser
            {
                Email = friend.Email,
                Id = friend.Id,
                DisplayName = friend.Name,
                FirstName = friend.FirstName,
                AccountType = AccountTypeName,
            }),
        ];

    public IEnumerator DoLogin(EnumeratorResult<bool> result)
    {
        var connection = new EnumeratorResult<IAccountConnectionResult>();
        yield return controllersFactory.CreateLoginController().Login(connection);
        // No outcome counts as not logged in.
        result.value = connection.value?.IsLoggedIn ?? false;
    }

    public IEnumerator DoLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result)
    {
        var connection = new EnumeratorResult<IAccountConnectionResult>();
        yield return controllersFactory.CreateLogoutController(logoutOptions).Logout(connection);
        // No outcome counts as still logged in, so success is reported only when the logout is
        // confirmed. When revoking fails, for example, FacebookLogoutCommand answers with
        // IsLoggedIn true, and this becomes false.
        result.value = !(connection.value?.IsLoggedIn ?? true);
    }

    /// <summary>
    /// Runs the command without the logout controller, so no dialog is involved; the options still
    /// choose between revoking access and ending the session on this device only.
    /// </summary>
    public IEnumerator DoSilentLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result)
    {
        var connection = new EnumeratorResult<IAccountConnectionResult>();
        yield return commandFactory.CreateFacebookLogoutCommand(logoutOptions).Run(connection);
        result.value = !(connection.value?.IsLoggedIn ?? true);
    }
}
