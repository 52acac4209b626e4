/*
 * Drives the sign-in controller through login, logout and information screens and checks the order
 * of events and the final outcome. Start runs the controller in a fiber, the test presses buttons
 * on the substitute views, and Step advances the scene loop so that the flow can react. Views and
 * account write to one shared log, which makes the order between them checkable. Outcome reads the
 * result once the fiber has ended.
 */
using CorvaneModules.ExternalAccounts;
using CorvaneModules.PlatformAuthentication;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The sign-in screens over substitute views, an account module that answers by script and a stepped clock.</summary>
public sealed class SignInFlowTests : FreshStaticState
{
    private readonly Screens screens = new();
    private readonly ScriptedAccount account = new();
    private readonly ExternalAccountRepository repository = new(new NoReports());
    private readonly AuthenticationControllerFactory factory;
    private readonly List<string> log = [];

    public SignInFlowTests()
    {
        SceneLoop.Reset();
        // An empty store forgets that the information screen was seen, so each test begins as a
        // first login unless it sets the flag.
        PreferenceStore.Current = new();
        // Apple is registered but unsupported, which is why the screens are expected to list
        // facebook alone.
        repository.RegisterExternalAccount(new FakeAccount("apple") { Supported = false });
        repository.RegisterExternalAccount(new FakeAccount("facebook"));
        // Must come before any view is created, since a view keeps the list it was given.
        screens.Log = log;
        account.Log = log;
        factory = new(account, repository, screens, new PersistedAuthenticationInfo(), null!);
    }

    [Fact]
    public void TheFirstLoginShowsTheInformationOnceThenTheChoiceTheLoginAndTheResult()
    {
        var run = Start();
        // No step has been taken yet: the fiber runs up to its first wait as soon as it is made.
        Assert.Equal(["info facebook"], log);
        screens.Info!.Close.Invoke();
        Step();
        Assert.Equal(["info facebook", "info closed", "login view facebook", "ready"], log);

        screens.Login!.Choose("facebook");
        Step();
        screens.Result!.Click();
        Step();

        Assert.Equal(
            ["login facebook", "result Login True facebook", "result closed", "animate", "login closed"],
            log[4..]
        );
        Assert.Equal((AuthenticationType.Login, true, "facebook"), Outcome(run));

        log.Clear();
        // The finished login left the account logged in; without this the second run would take
        // the logout path.
        account.LoggedInNow = false;
        Start();
        Assert.Equal(["login view facebook", "ready"], log);
    }

    [Fact]
    public void AChoiceAndACloseInOneFrameLogInAndAClickDuringTheLoginChangesNothing()
    {
        // Marks the information as seen, so the run opens directly on the login view.
        CorvanePlayerPrefs.SetBool(PersistedAuthenticationInfo.Key, true);
        account.LoginFrames = 3;
        var run = Start();
        screens.Login!.Choose("facebook");
        // Both presses come before the flow runs again, and the choice has to win over the close.
        screens.Login.CloseClicked();
        Step();
        // The login is now waiting out its three frames, so this choice must neither start another
        // login nor change the kind in the outcome.
        screens.Login.Choose("apple");
        Step(4);
        screens.Result!.Click();
        Step();

        Assert.Equal((AuthenticationType.Login, true, "facebook"), Outcome(run));
        // The prefix "login " also fits the lines of the view, such as "login view facebook" and
        // "login closed". Leaving those out counts the logins asked of the account.
        Assert.Single(
            log,
            line =>
                line.StartsWith("login ", StringComparison.Ordinal)
                && !line.StartsWith("login view", StringComparison.Ordinal)
                && !line.StartsWith("login closed", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void ClosingTheLoginViewEndsWithNothingAndNoResult()
    {
        CorvanePlayerPrefs.SetBool(PersistedAuthenticationInfo.Key, true);
        var run = Start();
        screens.Login!.CloseClicked();
        Step();

        Assert.Equal((AuthenticationType.Login, false, ""), Outcome(run));
        // No login, result or animation appears between opening and closing.
        Assert.Equal(["login view facebook", "ready", "login closed"], log);
    }

    [Fact]
    public void TheInfoButtonOpensOneInformationScreenBesideTheLoginView()
    {
        CorvanePlayerPrefs.SetBool(PersistedAuthenticationInfo.Key, true);
        Start();
        screens.Login!.AskInfo();
        // The second press comes while the first information screen is open and must not open
        // another.
        screens.Login.AskInfo();
        Step();

        Assert.Single(log, line => line == "info facebook");
        screens.Info!.Close.Invoke();
        Step();
        screens.Login.AskInfo();
        // With the first screen closed the button works again, and the screen opens on the press
        // itself, without a step.
        Assert.Equal(2, log.Count(line => line == "info facebook"));
    }

    /// <summary>
    /// The two logs differ in one entry: "profile" follows a successful logout and is missing after
    /// a failed one.
    /// </summary>
    [Theory]
    [InlineData(
        true,
        "logout view facebook,ready,logout,profile,result Logout True facebook,result closed,animate,logout closed"
    )]
    [InlineData(
        false,
        "logout view facebook,ready,logout,result Logout False facebook,result closed,animate,logout closed"
    )]
    public void ALogoutSynchronizesTheProfileOnlyWhenItSucceeded(bool succeeds, string expected)
    {
        (account.LoggedInNow, account.LogoutSucceeds) = (true, succeeds);
        var run = Start();
        screens.Logout!.LogOut();
        Step();
        // Ends the result view without a press. The log still has "result closed", because the
        // flow closes the view itself.
        screens.Result!.ClosedElsewhere = true;
        Step();

        Assert.Equal(expected.Split(','), log);
        Assert.Equal((AuthenticationType.Logout, succeeds, "facebook"), Outcome(run));
    }

    [Fact]
    public void AUserWithoutALoggedInKindGetsNoLogoutView()
    {
        (account.LoggedInNow, account.Platform) = (true, null);
        // With no kind to log out of, the run ends inside Start, so no step is needed before
        // reading the outcome.
        var run = Start();

        Assert.Equal((AuthenticationType.Logout, false, ""), Outcome(run));
        Assert.Empty(log);
    }

    private Fiber Start()
    {
        var result = new EnumeratorResult<AuthenticationResult>();
        var fiber = new Fiber(factory.CreateAuthenticationController().AuthenticateBasedOnLoginState(result));
        // Keyed by fiber, so a test with several runs can read the outcome of each.
        results[fiber] = result;
        return fiber;
    }

    private readonly Dictionary<Fiber, EnumeratorResult<AuthenticationResult>> results = [];

    private (AuthenticationType, bool, string) Outcome(Fiber run)
    {
        // A run that is still waiting fails here, before its missing result is read.
        Assert.True(run.IsTerminated);
        var outcome = results[run].value!;
        return (outcome.Type, outcome.Succeeded, outcome.ExternalAccountType);
    }

    private static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            SceneLoop.Step();
    }

    private sealed class NoReports : CorvaneModules.ExternalAccounts.IAnalyticsReporter
    {
        public void ReportUserRegisteredEvent(ExternalUser user) { }

        public void ReportUserDeregisteredEvent(ExternalUser? user) { }

        public void ReportUserDeregisteredExternallyEvent(ExternalUser? user) { }
    }
}
