/*
 * Shows one of three scene objects for the login state of the account and keeps that choice
 * current. The controller at the end hands each toggler the account; Initialize subscribes to its
 * login and logout events and applies the present state, and Destroy unsubscribes at teardown.
 * Facebook is asked for by name, and a logged-in player without it gets the Apple look.
 */
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Social;

/// <summary>Switches a widget between its look for a player logged out, logged in with Facebook, or with Apple.</summary>
[Authored]
public sealed class FacebookLoginStateToggler : Component
{
    private SceneObject loggedOutPivot = null!;

    private SceneObject loggedInToFacebookPivot = null!;

    private SceneObject loggedInToApplePivot = null!;

    private Transform? parent = null;

    private Transform? parentPivotForAppleLogin = null;

    [NotAuthored]
    private IAccount? account;

    public void Initialize(IAccount account)
    {
        this.account = account;
        account.LoggedIn += OnLoggedIn;
        account.LoggedOut += OnLoggedOut;
        // The events only tell of later changes, so the present state is applied by hand.
        HandleLoginStateChanged(account.IsUserLoggedIn());
    }

    public void Destroy()
    {
        // Nothing was subscribed if Initialize never ran.
        if (account is null)
            return;
        account.LoggedIn -= OnLoggedIn;
        account.LoggedOut -= OnLoggedOut;
    }

    public void HandleLoginStateChanged(bool isLoggedIn)
    {
        if (!isLoggedIn)
        {
            loggedOutPivot.SetActive(true);
            loggedInToFacebookPivot.SetActive(false);
            loggedInToApplePivot.SetActive(false);
            return;
        }
        // Without an account this is false, so HandleLoginStateChanged(true) before Initialize
        // shows the Apple look.
        var facebook = account?.IsLoggedInToPlatform("facebook") ?? false;
        loggedInToFacebookPivot.SetActive(facebook);
        loggedInToApplePivot.SetActive(!facebook);
        loggedOutPivot.SetActive(false);
        // Both transforms are optional; the parent moves only when both are set.
        if (!facebook && parent is not null && parentPivotForAppleLogin is not null)
            parent.Position = parentPivotForAppleLogin.Position;
    }

    private void OnLoggedIn() => HandleLoginStateChanged(true);

    private void OnLoggedOut() => HandleLoginStateChanged(false);
}

/// <summary>Gives every login state toggler the account when it starts to run.</summary>
public sealed class FacebookLogicStateToggleController(IAccount account)
    : ComponentLifecycleHandler<FacebookLoginStateToggler>(InitializationTiming.Started)
{
    protected override void InitializeComponent(FacebookLoginStateToggler component) => component.Initialize(account);

    protected override void TeardownComponent(FacebookLoginStateToggler component) => component.Destroy();
}
