/*
 * Tests the Facebook account through a real account repository, from login to logout, ended
 * sessions, friends updates and app events. FakeFacebook takes the place of the SDK, its requests
 * and its dialogs, and writes them all to one Calls list, so the tests can compare their order.
 * The constructor resets the loop, the preferences and the localization and makes the repository
 * before Build, which connects the module to them. LogIn and LogOut go through the repository, and
 * a second Build reads the stored state as a restart would.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.FacebookSynchronization;
using CorvaneModules.Foundation;
using CorvaneModules.Localization;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class FacebookAccountTests : FreshStaticState
{
    private readonly FakeFacebook facebook = new();
    private readonly ExternalAccountRepository repository;
    private readonly ExternalAnalytics externalAnalytics = new();
    private FacebookSynchronizationSystem module;

    public FacebookAccountTests()
    {
        SceneLoop.Reset();
        // One store for the whole test: every Build in it shares these preferences, and nothing
        // carries over from another test.
        PreferenceStore.Current = new();
        new LocalizationSystemBuilder(new(' ')).Build();
        repository = new(new AnalyticsReporter(new NoAnalytics(), externalAnalytics));
        module = Build();
    }

    [Fact]
    public void ALoginAsksForTheReadPermissionsFillsTheCacheAndGivesTheUserWithTheirFriends()
    {
        var loggedIn = 0;
        module.facebookSynchronizerEvents.LoggedIn += () => loggedIn++;

        Assert.True(LogIn());

        // The cache is filled right after the login. The rest of the list is left out here, as the
        // registration event follows later.
        Assert.Equal(["login public_profile,email,user_friends", "all"], facebook.Calls[..2]);
        Assert.Equal(1, loggedIn);
        var user = repository.GetUser()!;
        Assert.Equal(
            ("1001", "Hazel Fenwick", "hazel@example.org", "secret-token", "facebook"),
            (user.Id, user.DisplayName, user.Email, user.AccessToken, user.AccountType)
        );
        var friend = Assert.Single(repository.GetFriendsUsers());
        // Friends carry an id but no access token; the token belongs to the player alone.
        Assert.Equal(("1002", null), (friend.Id, friend.AccessToken));
        // The repository's reporter and the module share externalAnalytics, so a registration
        // reported by one reaches the SDK as an app event through the other.
        Assert.Contains("event fb_mobile_complete_registration fb_registration_method=Facebook", facebook.Calls);
    }

    /// <summary>
    /// The same "Network error" gives two texts, chosen by whether the device is online: the first
    /// points to the authorization, the second to the connection. The empty text stands for no
    /// dialog.
    /// </summary>
    [Theory]
    [InlineData("cancel", true, "")]
    [InlineData(
        "Network error",
        true,
        "dialog Facebook login failed: Please make sure you have authorized Orvelind in your Facebook settings. [Ok]"
    )]
    [InlineData(
        "Network error",
        false,
        "dialog Facebook login failed: You need to be connected to the internet to use this feature [Ok]"
    )]
    public void AFailedLoginSaysWhyUnlessThePlayerCancelledIt(string outcome, bool online, string dialog)
    {
        facebook.LoginOutcome = outcome;
        Application.Reachability = online ? Reachability.LocalNetwork : Reachability.None;

        Assert.False(LogIn());

        // SingleOrDefault also throws on a second dialog, so this allows one at most.
        Assert.Equal(
            dialog,
            facebook.Calls.SingleOrDefault(call => call.StartsWith("dialog", StringComparison.Ordinal)) ?? ""
        );
        // No graph data is asked for after a failed login, which leaves the cache without a user.
        Assert.DoesNotContain("all", facebook.Calls);
        Assert.False(module.facebookCache.HasValidFacebookUser());
    }

    [Fact]
    public void ALoginWhoseCacheCannotBeFilledIsUndone()
    {
        // The login itself succeeds and opens a session; the request after it fails.
        facebook.GraphFails = true;

        Assert.False(LogIn());

        // Skips the login. The failed "all" is followed by taking back the permissions and then
        // the session, so no half-finished login stays behind.
        Assert.Equal(["all", "delete", "logout"], facebook.Calls.Skip(1).Take(3));
        Assert.False(facebook.Session);
        Assert.Contains(
            facebook.Calls,
            call => call.StartsWith("dialog Facebook login failed", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void ALogoutAsksFirstAndThenForgetsThePlayerForGood()
    {
        LogIn();
        // Answer 1 is the second button, "No". It is used up by the first dialog, so the second
        // logout below gets the default 0, "Yes".
        facebook.Answers.Enqueue(1);
        Assert.False(LogOut(LogoutOptions.Default));
        Assert.True(repository.IsSessionValid());
        // Being the last call, the dialog also shows that no request went out after the refusal.
        Assert.Equal(
            "dialog Logging out: Are you sure you want to log out? You will lose unaccepted items from your friends. [Yes|No]",
            facebook.Calls[^1]
        );

        Assert.True(LogOut(LogoutOptions.Default));
        Assert.Equal(["delete", "logout"], facebook.Calls[^2..]);
        Assert.False(repository.IsSessionValid());

        // What was on disk is gone too, so a restart does not bring the player's name back.
        module = Build();
        Assert.False(module.facebookCache.HasValidFacebookUser());
        Assert.Empty(module.facebookCache.GetFriendsFacebookUsers());
        // Case is ignored so that both the name "Hazel" and the mail address would be found.
        Assert.DoesNotContain("hazel", Stored(), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ARefusedRevocationKeepsThePlayerLoggedInAndSaysSorry()
    {
        LogIn();
        // With no answer queued the question is confirmed, and then the deletion is refused. The
        // logout request must not follow it, since that would end the session.
        facebook.DeleteFails = true;

        Assert.False(LogOut(LogoutOptions.Default));

        Assert.True(repository.IsSessionValid());
        Assert.Equal("dialog Sorry: There was an error logging out. Please try again later. [OK]", facebook.Calls[^1]);
    }

    [Fact]
    public void ASilentLogoutOnThisDeviceRevokesNothingShowsNothingAndStillForgetsThePlayer()
    {
        LogIn();
        // Drops the login's entries, so the comparison below covers the whole logout.
        facebook.Calls.Clear();
        var result = new EnumeratorResult<bool>();
        Run(repository.PerformSilentLogout(new(LogoutEverywhere: false), result));

        Assert.True(result.value);
        Assert.Equal(["logout"], facebook.Calls);
        Assert.False(Build().facebookCache.HasValidFacebookUser());
    }

    [Fact]
    public void AnEndedSessionLogsTheSdkOutAndTellsTheRepository()
    {
        LogIn();
        var seen = new List<string>();
        repository.AccountLoggedOut += seen.Add;

        // Raises the event alone; the fake's session stays open until the module sends its own
        // logout request.
        facebook.RaiseLogout();
        // A request answers one step after it starts, so the session is closed only after this
        // step.
        SceneLoop.Step();

        Assert.Equal(["facebook"], seen);
        Assert.False(facebook.Session);
        Assert.False(Build().facebookCache.HasValidFacebookUser());
    }

    /// <summary>
    /// With the permission present the friends are asked for directly. When it is missing a login
    /// asks for it: a cancel ends the update there, while a success reads the permissions again
    /// before the friends.
    /// </summary>
    [Theory]
    [InlineData(true, null, "", "permissions,friends")]
    [InlineData(
        false,
        "cancel",
        "cancelled",
        "permissions,spinner Requesting FriendList Permissions,login user_friends"
    )]
    [InlineData(
        false,
        null,
        "",
        "permissions,spinner Requesting FriendList Permissions,login user_friends,permissions,friends"
    )]
    public void AFriendsUpdateAsksForThePermissionOnlyWhenItIsMissing(
        bool granted,
        string? answer,
        string error,
        string calls
    )
    {
        LogIn();
        // In the last row the login adds "user_friends" to this list, so the second look at the
        // permissions finds it. GraphFails makes the friends request answer with an error, and the
        // expected error text is still empty.
        facebook.Granted = granted ? ["user_friends"] : ["public_profile"];
        (facebook.LoginOutcome, facebook.GraphFails) = (answer, true);
        facebook.Calls.Clear();
        var result = new EnumeratorResult<CorvaneModules.FacebookSynchronization.IResult>();

        Run(module.controllersFactory.CreateUpdateFriendsController().Update(result));

        // A missing result, a missing error and an error that is not a string all read as empty
        // here.
        Assert.Equal(error, result.value?.Error as string ?? "");
        Assert.Equal(calls, string.Join(",", facebook.Calls));
    }

    [Fact]
    public void OnlyAFacebookRegistrationAndALevelBecomeAppEvents()
    {
        externalAnalytics.Track("user_registered", "apple");
        externalAnalytics.Track("level_completed", 12);
        externalAnalytics.Track("purchase", 1);

        // The whole list is compared, so the other account's registration and the purchase must
        // leave no event.
        Assert.Equal(["event fb_mobile_level_achieved fb_level=12"], facebook.Calls);
    }

    /// <summary>
    /// The fake fills five roles at once. Repository, analytics and preferences stay the same
    /// between calls, so a new module differs from the old one just in what it held in memory.
    /// </summary>
    private FacebookSynchronizationSystem Build() =>
        new FacebookSynchronizationSystemBuilder(
            facebook,
            facebook,
            facebook,
            facebook,
            facebook,
            repository,
            new NoSynchronizer(),
            ConstantsProvider.FromMarkedTypes(),
            externalAnalytics
        ).Build();

    private bool LogIn()
    {
        var result = new EnumeratorResult<bool>();
        Run(repository.PerformLogin("facebook", result));
        return result.value;
    }

    /// <summary>
    /// The confirmation takes the next entry of facebook.Answers, and an empty queue confirms.
    /// </summary>
    private bool LogOut(LogoutOptions options)
    {
        var result = new EnumeratorResult<bool>();
        Run(repository.PerformLogout(options, result));
        return result.value;
    }

    /// <summary>
    /// Reads the persisted text directly, past the module's cache, under the domain and key the
    /// module's builder names.
    /// </summary>
    private static string Stored() =>
        new PlayerPrefsSignedString(
            FacebookSynchronizationSystemBuilder.DOMAIN,
            FacebookSynchronizationSystemBuilder.PERSISTED_STATE_KEY
        ).Load();

    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(routine);
        // Each request takes a frame, so a login or logout needs several; the limit makes a
        // routine that hangs fail the assertion below.
        for (var frame = 0; frame < 100 && !fiber.IsTerminated; frame++)
            SceneLoop.Step();
        Assert.True(fiber.IsTerminated);
    }

    private sealed class NoAnalytics : IAnalytics
    {
        public event Action<string, EventDefinition, Hashtable>? EventLogged;

        /// <summary>
        /// The raise is the event's one use in this class; without it the compiler warns that the
        /// event is never used.
        /// </summary>
        public void RegisterDecorator(IEventDecorator decorator) => EventLogged?.Invoke("", null!, []);

        public void LogEvent(
            object eventObject,
            double overrideEventTimestamp = IAnalytics.Now,
            string? overrideSessionId = null
        ) { }
    }

    private sealed class NoSynchronizer : ICloudSynchronizer
    {
        public void RegisterCloudSynchronizable(ICloudSynchronizable cloudSynchronizable, int priority) { }

        /// <summary>
        /// Ends without writing the result, which keeps its default value.
        /// </summary>
        public IEnumerator Synchronize(EnumeratorResult<bool> enumeratorResult, bool isNewSession)
        {
            yield break;
        }
    }
}
