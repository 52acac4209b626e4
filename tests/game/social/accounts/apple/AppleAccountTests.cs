/*
 * Drives the Apple sign-in system and the account on top of it through login, credential checks,
 * revocation, logout and a restart, with a scripted plugin in place of the device service. The
 * constructor opens the profile and sets the static plugin factory before the first Build, since
 * the system is built on both. The plugin answers only when it is updated, so tests step the scene
 * loop between asking and checking. Plugin and life-cycle events are shared by all that Build
 * makes, and a second Build therefore acts as a restart over the same stored data.
 */
using CorvaneModules.AppleSignin;
using CorvaneModules.AppleSynchronization;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Foundation;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class AppleAccountTests : FreshStaticState
{
    private readonly ScratchFolder folder = new();
    private readonly Profile profile;
    private readonly LocalApplePlugin plugin = new();
    private readonly ApplicationLifeCycleEvents lifeCycle = new();
    private AppleSigninSystem apple;
    private AppleAccount account;

    public AppleAccountTests()
    {
        profile = Profile.Open(folder["profile"]);
        AppleSigninSystemBuilder.CreatePlugin = () => plugin;
        (apple, account) = Build();
    }

    protected override void CleanUp()
    {
        // The profile lies inside the scratch folder, so it is closed before the folder goes.
        profile.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ALoginStoresTheUserEncryptedWithTheCheckedValidityAndMonitorsAgainAfterwards()
    {
        plugin.NextLogin = LocalApplePlugin.Succeeds(new("Wren", "Hollow"));
        var result = new EnumeratorResult<bool>();
        var run = new Fiber(account.DoLogin(result));
        // The fiber runs the login's first part at once. While the login waits for its answer no
        // revocation callback is registered; it comes back when the login ends.
        Assert.Null(plugin.Revoked);
        Step();

        Assert.True(run.IsTerminated && result.value);
        Assert.NotNull(plugin.Revoked);
        // The validity is asked for after the login, with the id the credential brought, and the
        // login ends only once both are answered.
        Assert.Equal(["login IncludeFullName, IncludeEmail", "state apple-7"], plugin.Asked);
        var user = account.GetUser()!;
        // The display name and the first name come from two FormatName styles: "Wren Hollow" from
        // the full one, "Wren" from the short one. The access token is the identity token's bytes
        // read back as text.
        Assert.Equal(
            ("apple-7", "wren@example.org", "Wren Hollow", "Wren", "id-token-secret", "apple"),
            (user.Id, user.Email, user.DisplayName, user.FirstName, user.AccessToken, user.AccountType)
        );
        Assert.True(account.IsSessionValid());
        Assert.Empty(account.GetFriendsUsers());

        var stored = new PlayerPrefsSignedString(AppleSigninSystemBuilder.DOMAIN, AppleSigninSystemBuilder.KEY).Load();
        // Looks at the raw stored text. The token and the lower-case "wren" of the mail address
        // would both show there if the user were written in plain form.
        Assert.DoesNotContain("id-token-secret", stored);
        Assert.DoesNotContain("wren", stored);
        (apple, account) = Build();
        // This account has not logged in itself, so the name shows that the user outlived the
        // first instance.
        Assert.Equal("Wren Hollow", account.GetUser()?.DisplayName);
    }

    [Fact]
    public void ACredentialWithoutANameAndAFailedLoginAndAnUnauthorizedUser()
    {
        plugin.NextLogin = LocalApplePlugin.Succeeds(null);
        // The login still succeeds with a revoked state: having a user and having a valid session
        // are separate answers, and only the second depends on the credential state.
        plugin.State = AppleCredentialState.Revoked;
        Assert.True(LogIn());
        Assert.Equal((null, null), (account.GetUser()!.DisplayName, account.GetUser()!.FirstName));
        Assert.True(account.HasValidUser());
        Assert.False(account.IsSessionValid());

        plugin.NextLogin = LocalApplePlugin.Fails("The user canceled.");
        var login = new EnumeratorResult<LoginResult>();
        // Runs the sign-in itself instead of the account's login, because the account passes on
        // just a bool and the error text would be lost.
        Run(apple.appleSignin.Login(login));
        Assert.Equal(("The user canceled.", null), (login.value!.error, login.value.appleUser));
        // The failed attempt leaves the user of the earlier login in place.
        Assert.Equal("apple-7", account.GetUser()?.Id);
    }

    [Fact]
    public void ALoginEndedEarlyStillMonitorsAgain()
    {
        // No NextLogin is set, so the plugin never answers and the login is still waiting when it
        // is terminated. Registering the callback again must therefore happen on early termination
        // as well as on a normal end.
        var run = new Fiber(apple.appleSignin.Login(new()));
        Assert.Null(plugin.Revoked);
        run.Terminate();
        Assert.NotNull(plugin.Revoked);
    }

    [Fact]
    public void ARevocationLogsOutOnceAndAForegroundCheckOnlyClearsTheValidity()
    {
        plugin.NextLogin = LocalApplePlugin.Succeeds(new("Wren", "Hollow"));
        LogIn();
        // Changed after the login, so the stored validity is still the old one until a foreground
        // check asks again. The check drops the validity but keeps the user.
        plugin.State = AppleCredentialState.Transferred;
        lifeCycle.AppWillEnterForeground();
        lifeCycle.AppWillEnterForeground();
        Step();
        Assert.False(account.IsSessionValid());
        Assert.True(account.HasValidUser());

        var loggedOut = 0;
        account.AccountLoggedOut += () => loggedOut++;
        // Calls the registered callback directly, so the logout has to be complete when it
        // returns, without a frame in between.
        plugin.Revoked!("revoked in the settings");
        Assert.Equal(1, loggedOut);
        Assert.Null(account.GetUser());
        // Without a stored user there is nothing to check.
        var asked = plugin.Asked.Count;
        lifeCycle.AppWillEnterForeground();
        Assert.Equal(asked, plugin.Asked.Count);
    }

    [Fact]
    public void ALogoutEverywhereIsALocalLogoutThatAlwaysSucceeds()
    {
        plugin.NextLogin = LocalApplePlugin.Succeeds(new("Wren", "Hollow"));
        LogIn();
        var result = new EnumeratorResult<bool>();
        Run(account.DoLogout(LogoutOptions.Default, result));

        Assert.True(result.value);
        Assert.Null(account.GetUser());
        Assert.False(account.IsSessionValid());
    }

    [Fact]
    public void TheDesktopHasNoAppleAccountAndSaysSo()
    {
        // The account built by the constructor keeps the scripted plugin; the factory set here
        // counts for the system built next.
        AppleSigninSystemBuilder.CreatePlugin = () => new DesktopAppleSigninPlugin();
        var desktop = new AppleSigninSystemBuilder(lifeCycle).Build();
        var repository = new ExternalAccountRepository(new Silent());
        new AppleSynchronizationSystemBuilder(repository, desktop.appleSignin, desktop.appleEvents).Build();

        // Building the synchronization is allowed on an unsupported platform, but it registers no
        // account there.
        Assert.Empty(repository.GetRegisteredAccountTypes());
        var login = new EnumeratorResult<LoginResult>();
        // A login asked for anyway must end with an error text and not wait for an answer, or Run
        // would fail.
        Run(desktop.appleSignin.Login(login));
        Assert.Equal("Sign in with Apple is not available on this device.", login.value?.error);
    }

    private (AppleSigninSystem, AppleAccount) Build()
    {
        var system = new AppleSigninSystemBuilder(lifeCycle).Build();
        return (
            system,
            new AppleAccount(new CommandFactory(system.appleSignin), system.appleSignin, system.appleEvents)
        );
    }

    /// <summary>
    /// NextLogin has to be set before this is called, as the plugin queues no answer without it.
    /// </summary>
    private bool LogIn()
    {
        var result = new EnumeratorResult<bool>();
        Run(account.DoLogin(result));
        return result.value;
    }

    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(routine);
        // The limit turns a routine that never ends into a failed assertion instead of an endless
        // loop. A routine that finishes inside the Fiber constructor takes no frame at all.
        for (var frame = 0; frame < 20 && !fiber.IsTerminated; frame++)
            SceneLoop.Step();
        Assert.True(fiber.IsTerminated);
    }

    /// <summary>
    /// Steps a fixed number of frames, for work that has no fiber of its own to wait on, such as a
    /// foreground check, or whose fiber the test watches itself.
    /// </summary>
    private static void Step()
    {
        for (var frame = 0; frame < 4; frame++)
            SceneLoop.Step();
    }

    private sealed class Silent : IAnalyticsReporter
    {
        public void ReportUserRegisteredEvent(ExternalUser user) { }

        public void ReportUserDeregisteredEvent(ExternalUser? user) { }

        public void ReportUserDeregisteredExternallyEvent(ExternalUser? user) { }
    }
}
