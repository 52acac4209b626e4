/*
 * Tests the repository that stands before the external login kinds: logging in and out by the
 * kind's name, choosing which logged-in kind counts, and reporting to analytics. Fake accounts
 * note the calls they receive, a Recorder gathers the events, and a log transport collects error
 * lines, so tests can also prove that nothing happened. Accounts have to be registered before a
 * login by name can find them, and flags on the fakes steer how they answer. The transport hangs
 * on a shared logger and must be removed after each test.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvaneLogging;
using CorvaneModules.ExternalAccounts;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class ExternalAccountRepositoryTests : FreshStaticState
{
    private readonly Recorder analytics = new();
    private readonly ExternalAccountRepository repository;
    private readonly FakeAccount facebook = new("facebook");
    private readonly FakeAccount apple = new("apple");
    private readonly List<string> errors = [];
    private readonly LineTransport log;

    public ExternalAccountRepositoryTests()
    {
        // One recorder serves as both analytics targets, so its list also shows the order in which
        // the two were told.
        repository = new(new AnalyticsReporter(analytics, analytics));
        log = new(errors.Add, Level.Error);
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);
    }

    /// <summary>
    /// The logger outlives the test; a transport left on it would go on receiving the errors of
    /// later tests.
    /// </summary>
    protected override void CleanUp() => CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);

    [Fact]
    public void WithNothingRegisteredNothingIsLoggedInAndALoginOnlySaysSo()
    {
        var result = new EnumeratorResult<bool>();
        Run(repository.PerformLogin("facebook", result));

        Assert.False(result.value);
        Assert.Contains("No external account types registered!", string.Join("\n", errors));
        // With no accounts there is none left to wait for, so the answer is true rather than
        // false.
        Assert.True(repository.AreAllInitialized());
        Assert.Empty(repository.GetFriendsUsers());
        Assert.Null(repository.GetUser());
        Assert.Empty(analytics.Events);
    }

    [Theory]
    [InlineData("google", "External account type of google not registered!")]
    [InlineData("Facebook", "External account type of Facebook not registered!")]
    [InlineData("apple", "External account type of apple not supported!")]
    public void ALoginOfAKindThatIsMissingOrUnsupportedDoesNothing(string type, string error)
    {
        apple.Supported = false;
        Register(facebook, apple);
        var result = new EnumeratorResult<bool>();
        Run(repository.PerformLogin(type, result));

        Assert.Contains(error, string.Join("\n", errors));
        // The refusal comes before any account is touched, including the supported one that is
        // registered beside it.
        Assert.Empty(facebook.Calls.Concat(apple.Calls));
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void ALoginIsReportedOnlyWhenItSucceedsAndTheTokenStaysOutOfTheEvent()
    {
        Register(facebook);
        facebook.LoginSucceeds = false;
        Run(repository.PerformLogin("facebook", new()));
        Assert.Empty(analytics.Events);

        facebook.LoginSucceeds = true;
        var result = new EnumeratorResult<bool>();
        Run(repository.PerformLogin("facebook", result));

        Assert.True(result.value);
        // One successful login leaves two entries: the event with the user's id, then the tracked
        // name with the kind.
        Assert.Equal(["ExternalUserRegisteredEvent facebook-me", "track user_registered facebook"], analytics.Events);
        Assert.Equal("facebook", repository.GetLoggedInAccountType());
        Assert.Equal("facebook-friend", Assert.Single(repository.GetFriendsUsers()).Id);
        // Looks at the event's type, not at one instance, so a property added later with "Token"
        // in its name fails the test even if it is left unset.
        Assert.DoesNotContain(
            typeof(ExternalUserRegisteredEvent).GetProperties(),
            property => property.Name.Contains("Token", StringComparison.OrdinalIgnoreCase)
        );
    }

    [Fact]
    public void ALogoutReportsTheUserItHadBeforeAndWithoutOneAClientError()
    {
        Register(facebook);
        var failed = new EnumeratorResult<bool>();
        // Set to true beforehand, so the false below must have been written by the logout itself.
        failed.value = true;
        Run(repository.PerformLogout(LogoutOptions.Default, failed));
        Assert.False(failed.value);
        Assert.Empty(analytics.Events);

        Run(repository.PerformLogin("facebook", new()));
        Run(repository.PerformLogout(new LogoutOptions(LogoutEverywhere: false), new()));
        // The event still names the user, so the repository has to read the user before the
        // account logs out and forgets it.
        Assert.Equal("ExternalUserDeregisteredEvent facebook-me", analytics.Events[^1]);
        // The option given to the repository reaches the account unchanged.
        Assert.Equal("logout False", facebook.Calls[^1]);

        // A session without a user record: the logout is still reported, as an error.
        facebook.Session = true;
        Run(repository.PerformSilentLogout(LogoutOptions.Default, new()));
        Assert.Equal("ClientErrorEvent ExternalUserLogoutExternallyNoUser", analytics.Events[^1]);
    }

    [Fact]
    public void OfTwoLoggedInKindsTheFirstCountsAndTheOtherIsLoggedOutHereOnceAtATime()
    {
        Register(facebook, apple);
        (facebook.Session, apple.Session) = (true, true);

        Assert.Equal("facebook", repository.GetLoggedInAccountType());
        Assert.True(repository.IsSessionValid());
        // Both queries above notice the second session, but only the first starts a silent logout;
        // while that is pending, no other is begun.
        Assert.Equal(["silent False"], apple.Calls);
        // The error, unlike the logout, is logged by each of the two queries.
        Assert.Equal(2, errors.Count(line => line.Contains("Multiple accounts logged in!")));

        // The logout runs in the scene loop, so apple's session ends only after this step.
        SceneLoop.Step();
        Assert.False(apple.Session);
        Assert.Equal("facebook", repository.GetLoggedInAccountType());
        Assert.Equal(["silent False"], apple.Calls);
        // Clearing the surplus session is housekeeping and must not be reported as the user
        // logging out.
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void AnUnsupportedKindNeverCountsAndItsOutsideLogoutIsPassedOnByName()
    {
        Register(apple);
        (apple.Supported, apple.Session) = (false, true);
        Assert.Null(repository.GetLoggedInAccountType());
        Assert.False(repository.HasValidUser());

        var seen = new List<string>();
        repository.AccountLoggedOut += seen.Add;
        // The account's own event carries over to the repository's listeners with the kind's name,
        // even for a kind that is not supported.
        apple.RaiseLoggedOut();
        Assert.Equal(["apple"], seen);

        var kinds = repository.GetRegisteredAccountTypes();
        // Emptying the returned collection must not unregister anything, so the repository has to
        // hand out a copy.
        kinds.Clear();
        Assert.Single(repository.GetRegisteredAccountTypes());
        // An unsupported account still counts here: while it is not initialized, the whole is not
        // either.
        apple.Initialized = false;
        Assert.False(repository.AreAllInitialized());
    }

    private void Register(params FakeAccount[] accounts)
    {
        foreach (var account in accounts)
            repository.RegisterExternalAccount(account);
    }

    /// <summary>
    /// Steps the routine to its end at once, without the scene loop; work the repository leaves to
    /// that loop waits for a SceneLoop.Step.
    /// </summary>
    private static void Run(IEnumerator routine) => new Fiber(routine, FiberBucket.Manual).StepUntilTerminated();

    private sealed class Recorder : IAnalytics, IExternalAnalytics
    {
        public event Action<string, EventDefinition, Hashtable>? EventLogged;

        public List<string> Events { get; } = [];

        public void RegisterDecorator(IEventDecorator decorator) => EventLogged?.Invoke("", null!, []);

        /// <summary>
        /// Turns each event into a short text. Registration and deregistration both match the
        /// shared base type, and the runtime type's name tells them apart; an event of another kind
        /// is noted by its type name alone.
        /// </summary>
        public void LogEvent(
            object eventObject,
            double overrideEventTimestamp = IAnalytics.Now,
            string? overrideSessionId = null
        ) =>
            Events.Add(
                eventObject switch
                {
                    ExternalUserRegistrationBase user => $"{eventObject.GetType().Name} {user.ExternalId}",
                    ClientErrorEvent error => $"ClientErrorEvent {error.errorName}",
                    _ => eventObject.GetType().Name,
                }
            );

        public void RegisterListener(IExternalAnalyticsListener listener) { }

        public void Track(string eventName, object? value = null) => Events.Add($"track {eventName} {value}");
    }
}
