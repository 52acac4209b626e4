/*
 * Runs the client's account code against a running service and checks what it sends, stores and
 * announces. Installation plays the game: tests synchronise, log in, restart or tamper through it,
 * then read its traffic as a path with a return code and its Events as the order of announcements.
 * TakeTraffic and Events.Clear mark where a check begins, so they belong right before the step
 * under test. Log lines are caught by a transport that the constructor adds to the shared log and
 * Dispose takes off again.
 */
using System.Reflection;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneLogging;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Moravel.PersonalData;
using Orvelind.Engine.Storage;

namespace Orvelind.Game.Tests;

/// <summary>The real client against the real service.</summary>
public sealed class AccountTests : IDisposable
{
    private const string Registration = "/devices/v1/create-or-update";

    private readonly Installation game = new();
    private readonly List<string> logged = [];
    private readonly LineTransport transport;

    public AccountTests()
    {
        // The installation is a field and is therefore built before this line, so what it logs
        // while being built is not caught.
        transport = new(logged.Add, Level.Warning);
        CorvaneModules.CorvaneLogger.Log.AddTransport(transport);
    }

    public void Dispose()
    {
        CorvaneModules.CorvaneLogger.Log.RemoveTransport(transport);
        game.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so it reflects the lines logged up to that moment and respects
    /// logged.Clear().
    /// </summary>
    private IEnumerable<string> Errors => logged.Where(line => line.StartsWith("[Error]", StringComparison.Ordinal));

    [Fact]
    public void TheDeviceRegistersAtTheFirstStartOnlyUntilItIsCleared()
    {
        game.Synchronize();
        Assert.Equal([$"{Registration} 0"], game.TakeTraffic());
        var id = game.Account.GetCloudDevice()!.CloudId;

        // The restart reads the profile back from disk: no traffic and an unchanged id show that
        // the registration was stored.
        game.Restart();
        game.Synchronize();
        Assert.Empty(game.TakeTraffic());
        Assert.Equal(id, game.Account.GetCloudDevice()!.CloudId);

        game.Run(game.Account.Clear());
        Assert.False(game.Account.HasValidCloudDevice());
        game.Synchronize();
        Assert.Equal([$"{Registration} 0"], game.TakeTraffic());
    }

    [Fact]
    public void ADeviceThatTheServiceLostRegistersAgainAndSynchronisesInTheSameSession()
    {
        game.Synchronize();
        var before = game.Account.GetCloudDevice()!.CloudId;
        game.ResetService();
        game.TakeTraffic();
        logged.Clear();

        // Noted before the request, so that a pass which completes while the request is still
        // running also counts.
        var passes = game.PassesCompleted;
        Assert.Equal(ReturnCode.InvalidDeviceInContext, AskForTests());
        game.WaitUntil(() => game.PassesCompleted > passes);
        // The request that met -3 is not repeated by the client; it only registers again, and the
        // test has to ask anew.
        Assert.Equal([$"{AbTests} -3", $"{Registration} 0"], game.TakeTraffic());
        Assert.NotEqual(before, game.Account.GetCloudDevice()!.CloudId);
        Assert.Equal(ReturnCode.NoError, AskForTests());
        Assert.Empty(Errors);
    }

    [Fact]
    public void ARegistrationAgainIsTriedOnceASessionAndAfterAFailureAtTheNextStart()
    {
        game.Synchronize();
        game.ResetService();
        game.TakeTraffic();
        logged.Clear();

        // The registration does not get through: the session goes on without the service, and the next start sends it.
        game.Tamper = body => body.Replace("\"pushEnabled\":true", "\"pushEnabled\":false");
        // Tamper sees every body but alters only one that contains the text, so the test request
        // ends in -3 and just the registration in -10.
        Assert.Equal(ReturnCode.InvalidDeviceInContext, AskForTests());
        // TakeTraffic set the count to zero, so 2 stands for the refused request and the
        // registration that it set off.
        game.WaitUntil(() => game.RequestsStarted == 2);
        // The count rises when a request leaves, not when its reply has been handled, so a few
        // more frames let the client take in the refusal.
        game.Run(FiberHelper.WaitForFrames(10));
        Assert.Equal(ReturnCode.InvalidDeviceInContext, AskForTests());
        Assert.Equal([$"{AbTests} -3", $"{Registration} -10", $"{AbTests} -3"], game.TakeTraffic());
        game.Tamper = null;
        game.Restart();
        game.Synchronize();
        Assert.Equal([$"{Registration} 0"], game.TakeTraffic());
        Assert.Equal(ReturnCode.NoError, AskForTests());

        // A service that refuses the device it has just registered again is not asked a second time.
        game.TakeTraffic();
        // Only the replies for the tests are replaced; the registration in between really
        // succeeds.
        game.TamperReply = (path, body) =>
            path == AbTests ? """{"returnCode":-3,"errorInfo":"The device is not registered."}""" : body;
        var passes = game.PassesCompleted;
        Assert.Equal(ReturnCode.InvalidDeviceInContext, AskForTests());
        game.WaitUntil(() => game.PassesCompleted > passes);
        Assert.Equal(ReturnCode.InvalidDeviceInContext, AskForTests());
        Assert.Equal(ReturnCode.InvalidDeviceInContext, AskForTests());
        // Three questions are refused, yet one registration is sent, and the error is logged once.
        Assert.Equal([$"{AbTests} -3", $"{Registration} 0", $"{AbTests} -3", $"{AbTests} -3"], game.TakeTraffic());
        Assert.Single(Errors, line => line.Contains("still does not know this device"));
    }

    private const string AbTests = "/game/v1/ab-tests/get";

    /// <summary>
    /// Reads the code from the response, which is there for a refused request as well, so callers
    /// can compare failures as plain values.
    /// </summary>
    private ReturnCode AskForTests()
    {
        var request = game.Requests.CreateAbTestsGetRequest(new(), RequestPriority.Interactive);
        game.Run(request.Execute());
        return request.GetResponse().GetReturnCode();
    }

    [Fact]
    public void ATamperedBodyIsRefusedAndTheNextSessionCatchesUp()
    {
        game.Tamper = body => body.Replace("\"pushEnabled\":true", "\"pushEnabled\":false");
        game.Synchronize();
        Assert.Equal([$"{Registration} -10"], game.TakeTraffic());
        // The refused registration leaves no valid device behind, which is why the next
        // synchronisation sends it again.
        Assert.False(game.Account.HasValidCloudDevice());

        game.Tamper = null;
        game.Synchronize();
        Assert.True(game.Account.HasValidCloudDevice());
    }

    [Fact]
    public void ANonceThatTheServiceHasForgottenIsRetriedOnceAndNothingStartsDuringALevel()
    {
        game.Synchronize();
        game.ForgetNonces();
        game.TakeTraffic();

        game.InLevel = true;
        var request = game.Requests.CreateAbTestsGetRequest(new(), RequestPriority.Interactive);
        // Started by hand, because game.Run waits for the end and a request held back by InLevel
        // does not end.
        var fiber = new Fiber();
        fiber.Start(request.Execute());
        for (var frame = 0; frame < 100; frame++)
            SceneLoop.Step();
        // Counted where requests leave the client, so zero after 100 frames means that the request
        // was held back and not just left unanswered.
        Assert.Equal(0, game.RequestsStarted);

        game.InLevel = false;
        game.WaitUntil(() => fiber.IsTerminated);
        // One Execute gives two exchanges: -11 for the forgotten nonce, then 0 for the retry.
        Assert.Equal(["/game/v1/ab-tests/get -11", "/game/v1/ab-tests/get 0"], game.TakeTraffic());
        Assert.NotNull(request.Result?.Tests);
    }

    [Fact]
    public void ALoginGivesAUserWhoseSecretSignsSurvivesARestartAndIsStoredProtected()
    {
        Assert.True(game.LogIn());
        Assert.Equal(["show Logging In", "user Hazel", "close", "logged in"], game.Events);
        var secret = game.Account.GetCloudUser()!.AuthSecret!;

        // From here the secret can only come from disk, so the accepted request shows that it was
        // stored and is still good for signing.
        game.Restart();
        var create = game.Requests.CreateUserSettingsCreateRequest(
            new()
            {
                UserSettings = new()
                {
                    PrivateSettings = new() { ["coins"] = 100 },
                    PublicSettings = [],
                },
            },
            RequestPriority.Default
        );
        game.Run(create.Execute());
        Assert.Equal(game.Account.GetCloudUser()!.CloudId, create.Result?.UserSettings?.UserId);
        // A second login while the user is still logged in reports false.
        Assert.False(game.LogIn());

        // Reads the stored text directly, without ProtectedString, to see what lies in the
        // preferences.
        var stored = new PlayerPrefsSignedString("UserAccounts", "GeneralPersistedState").Load();
        Assert.NotEmpty(stored);
        Assert.DoesNotContain(secret, stored);
        // Unix file modes do not exist on Windows, where the call would throw; elsewhere only the
        // owner may read and write the key.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyPath));
    }

    [Fact]
    public void APlainStateIsReadAndEncryptedAndALostKeyOnlyCostsARegistration()
    {
        game.LogIn();
        var user = game.Account.GetCloudUser()!;
        var slot = new PlayerPrefsSignedString("UserAccounts", "GeneralPersistedState");
        // Loads the state decrypted and saves it back as it is, which leaves a plain state in the
        // slot for the restart to find.
        slot.Save(new ProtectedString(slot).Load());
        game.Restart();
        Assert.Equal(user.AuthSecret, game.Account.GetCloudUser()?.AuthSecret);
        // The slot hides the secret again, so the client has written the plain state back in
        // protected form.
        Assert.DoesNotContain(user.AuthSecret!, slot.Load());

        // Without the key the stored state cannot be read and the user is gone, but the external
        // session survives the restart, so a synchronisation registers the same account and gets
        // the same id.
        File.Delete(KeyPath);
        game.Restart();
        Assert.False(game.Account.HasValidCloudUser());
        game.Synchronize();
        Assert.Equal(user.CloudId, game.Account.GetCloudUser()?.CloudId);
    }

    [Fact]
    public void ACancelledLoginAndARefusedLogoutChangeNothing()
    {
        game.External.Person = null;
        Assert.False(game.LogIn());
        // The spinner closes, but neither a user nor a login is announced.
        Assert.Equal(["show Logging In", "close"], game.Events);

        game.External.Person = "1001";
        game.LogIn();
        game.External.RefusesLogout = true;
        game.Run(game.Account.DoLogout(new()));
        Assert.True(game.Account.IsUserLoggedIn());
    }

    /// <summary>
    /// The expected events are joined by commas. "user " keeps its trailing space because the name
    /// of a null user is written as nothing, so it stands for the user being cleared. Only the two
    /// ways through DoLogout announce "logged out", and only the visible one shows a spinner.
    /// </summary>
    [Theory]
    [InlineData("visible", "show Logging out,user ,close,logged out")]
    [InlineData("silent", "user ,logged out")]
    [InlineData("outside", "user ")]
    [InlineData("unnoticed", "user ")]
    public void EveryWayOutTellsTheServiceAndClearsTheUserOnce(string way, string events)
    {
        // A friend who plays, so that forgetting the friends shows.
        game.MoveTo("friend's");
        game.External.Person = "1002";
        game.LogIn();
        game.MoveTo("first");
        // Has to follow MoveTo, whose restart replaces External and carries over nothing but its
        // User.
        game.External.Friends = ["1002"];
        game.LogIn();
        Assert.NotEmpty(game.Friends.GetFriendsCloudUser()!);
        game.Events.Clear();
        game.TakeTraffic();

        if (way == "outside")
            game.External.LogOutFromOutside();
        else if (way == "unnoticed")
        {
            // Sets the user to null without raising a logout, so the client finds out only at the
            // next synchronisation.
            game.External.User = null;
            game.Synchronize();
        }
        else
            game.Run(game.Account.DoLogout(new(), new(SilentLogout: way == "silent")));
        // A logout from outside gives no routine to wait for, so the cleared user is the sign that
        // it was handled.
        game.WaitUntil(() => !game.Account.HasValidCloudUser());

        Assert.Equal(events.Split(','), game.Events);
        if (way != "unnoticed")
            Assert.Empty(game.Friends.GetFriendsCloudUser()!);
        // Downloads of friends are left out of the comparison, which leaves exactly one logout.
        Assert.Equal(
            ["/users/v1/logout-from-device 0"],
            game.TakeTraffic().Where(line => !line.Contains("get-friends"))
        );
    }

    [Fact]
    public void AnExpiredTokenAsksForANewLoginWhichLeadsToTheSameUser()
    {
        game.LogIn();
        var id = game.Account.GetCloudUser()!.CloudId;
        game.Events.Clear();
        // Same account id as before with a token that the service refuses, so the new login should
        // lead back to the stored user.
        game.External.User = new()
        {
            Id = "1001",
            AccountType = "facebook",
            AccessToken = "expired",
        };

        game.Synchronize();
        // The first synchronisation meets -13 and brings up the dialog; the second is useful only
        // once the login that follows has given a valid user.
        game.WaitUntil(game.External.HasValidUser);
        game.Synchronize();

        Assert.Contains("/users/v4/create-or-update -13", game.TakeTraffic());
        Assert.Equal("dialog Login Has Expired", game.Events[0]);
        Assert.Equal(id, game.Account.GetCloudUser()?.CloudId);
    }

    [Fact]
    public void ANewTokenUpdatesTheUserAndAnotherAccountChangesIt()
    {
        game.LogIn();
        game.Events.Clear();
        // Two synchronisations for each person still give one event each: an update for the same
        // account, a change for the other.
        foreach (var person in new[] { "1001", "1002" })
        {
            game.External.Person = person;
            game.Run(game.External.PerformLogin("facebook", new()));
            game.Synchronize();
            game.Synchronize();
        }

        Assert.Equal(["updated Hazel", "user Hazel"], game.Events);
        // Both accounts show the same first name in Events, so the external id is what tells them
        // apart.
        Assert.Equal("1002", game.Account.GetCloudUser()?.ExternalId);
    }

    [Fact]
    public void OnlyTheFirstSettingsSynchronisationAfterALoginIsReported()
    {
        var settings = FakeRecorder<IUserSettings>.Create(out var settingsCalls);
        var analytics = FakeRecorder<IAnalytics>.Create(out var logged);
        new AccountSynchronizationAnalyticsSystemBuilder(game.Account, analytics, settings).Build();
        // Build makes a single call on the settings, a subscription, and its recorded argument is
        // the handler that the test can now raise itself.
        var settingsSynced = (Action)settingsCalls.Single()!;

        // Neither a synchronisation before the login nor the login itself is reported; of the two
        // that follow, only one is.
        settingsSynced();
        game.LogIn();
        Assert.Empty(logged);
        settingsSynced();
        settingsSynced();
        Assert.IsType<ExternalAccountLoggedInAndUserSettingsSyncedEvent>(Assert.Single(logged));
    }

    [Fact]
    public void PersonalPropertiesFollowTheLogin()
    {
        var facebook = new CorvaneModules.FacebookSynchronization.PersistedStateHandler(
            LocalStorageJSONObject.Signed<CorvaneModules.FacebookSynchronization.PersistedState>("Test", "Facebook"),
            new FakeFacebook()
        );
        var personal = new PersonalProperties(game.Account, new SystemInfo(), facebook);
        List<string?> announced = [];
        // Reads the property inside the event, so the list shows that the new value is already in
        // place when it is announced: the id at login, null at logout.
        personal.AnyValueUpdated += () => announced.Add(personal.ExternalId);

        game.LogIn();
        game.Run(game.Account.DoLogout(new()));

        Assert.Equal(["1001", null], announced);
        Assert.Null(personal.ProfileName);
    }

    /// <summary>
    /// Computed at each use, because a restart opens another Profile.
    /// </summary>
    private static string KeyPath => Path.Combine(Profile.Current!.Folder, SecretVault.KeyFileName);

    /// <summary>A stand-in for an interface that notes the first argument of each call.</summary>
    public class FakeRecorder<T> : DispatchProxy
    {
        private readonly List<object?> calls = [];

        /// <summary>
        /// Hands out the stub's own list, so calls made later show up in it without asking again.
        /// </summary>
        public static T Create(out List<object?> calls)
        {
            // DispatchProxy creates an object that is both a T and a FakeRecorder, and creates it
            // without arguments; the cast is how its private list is reached.
            var stub = Create<T, FakeRecorder<T>>();
            calls = (stub as FakeRecorder<T>)!.calls;
            return stub;
        }

        /// <summary>
        /// A call without arguments is noted as null, so it still counts. For an event subscription
        /// the first argument is the handler.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            calls.Add(args?.FirstOrDefault());
            return null;
        }
    }
}
