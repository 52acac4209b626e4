/*
 * Plays several devices against one service and checks the requests sent, the dialogs shown, the
 * events reported and the coins left. Start moves the installation to a named device and builds a
 * new settings system there, which the fields then hold, so a test must call it before it touches
 * Coins. StartAccount also gives the device its coins and logs a person in. The class is itself
 * the settings provider of the system it builds: dialogs arrive as words in shown, and the choice
 * between two accounts is answered from pick.
 */
using CorvaneModules.CorvaneLogging;
using CorvaneModules.Foundation;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSettingsBackup;
using CorvaneModules.WebClient;

namespace Orvelind.Game.Tests;

/// <summary>The settings of real clients against the real service.</summary>
public sealed class SettingsSynchronizationTests : IUserSettingsProvider, IDisposable
{
    private readonly Installation game = new();
    private readonly RecordedAnalytics analytics = new();
    private readonly List<string> shown = [];

    // Every test that logs meanwhile writes here too, from its own thread.
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> logged = new();
    private readonly LineTransport log;
    private ApplicationLifeCycleEvents lifeCycle = null!;
    private UserSettingsSystem settings = null!;
    private LoginPickResult pick;

    /// <summary>
    /// This is the state's own dictionary, not a copy: the setter of Coins writes into it and then
    /// saves the settings.
    /// </summary>
    private Dictionary<string, int> Items =>
        settings.UserSettings.GetSettings<InventoryManager.PersistableState>().items;

    private int Coins
    {
        get => Items.GetValueOrDefault("Coin");
        set
        {
            Items["Coin"] = value;
            settings.UserSettings.SaveLocalSettings();
        }
    }

    /// <summary>
    /// The logger is shared by the whole process, so the transport added here must be removed in
    /// Dispose, or later tests would go on filling this queue.
    /// </summary>
    public SettingsSynchronizationTests()
    {
        log = new(logged.Enqueue, Level.Warning);
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);
    }

    public void Dispose()
    {
        CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);
        game.Dispose();
    }

    [Fact]
    public void TwoDevicesOnOneAccountKeepBothTheirChanges()
    {
        // The phone uploads 100 and the tablet starts from it. The tablet then goes to 150 without
        // synchronising, while the phone uploads 70. The tablet's patch is refused with -8, it
        // merges 150 - 30 = 120, and its second patch is accepted.
        StartAccount("phone", "1001", coins: 100);
        Start("tablet");
        LogIn("1001");
        Assert.Equal(100, Coins);
        Coins += 50;

        Start("phone");
        Coins -= 30;
        game.Synchronize();

        Start("tablet");
        // Drops the requests made so far, so that the next reading holds only those of the
        // tablet's run.
        game.TakeTraffic();
        game.Synchronize();
        Assert.Equal(["patch -8", "patch 0"], SettingsTraffic());
        Assert.Equal(120, Coins);
        // The conflict is the normal course of two installations, and said so, not reported as a failure.
        var patches = logged.Where(line => line.Contains("/user-settings/patch")).ToList();
        Assert.Contains(
            patches,
            line =>
                line.StartsWith("[Warning] CorvaneCloud: /game/v2/user-settings/patch - Not", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(patches, line => line.StartsWith("[Error]", StringComparison.Ordinal));

        Start("phone");
        game.Synchronize();
        Assert.Equal(120, Coins);
        game.Synchronize();
        // This reading covers both runs on the phone: one get brought the 120, and nothing was
        // uploaded.
        Assert.Equal(["get 0"], SettingsTraffic());
        Assert.Empty(shown);
    }

    [Theory]
    [InlineData(LoginPickResult.Continue, 900, typeof(LoginSwitchUserEvent))]
    [InlineData(LoginPickResult.Cancel, 120, typeof(LoginCancelSwitchUserEvent))]
    public void AnotherAccountsProgressIsThePlayersChoice(LoginPickResult choice, int coins, Type reported)
    {
        StartAccount("tablet", "1002", coins: 900);
        StartAccount("phone", "1001", coins: 120);
        // The phone keeps the 120 coins of the first account after the logout, so the login as
        // 1002 meets progress that belongs to somebody else.
        game.Run(game.Account.DoLogout(new()));

        // Must be set before the login, which asks for the choice while it runs.
        pick = choice;
        LogIn("1002");

        var switched = choice == LoginPickResult.Continue;
        Assert.Equal(switched ? ["compare", "quit"] : ["compare"], shown);
        Assert.IsType(reported, Assert.Single(analytics.Events));
        // A restart reads the coins back from the device, which shows that the choice was saved.
        // Continue leaves 900 and a logged-in user, Cancel leaves 120 and nobody logged in.
        Start("phone");
        Assert.Equal((coins, switched), (Coins, game.Account.IsUserLoggedIn()));
    }

    [Fact]
    public void ADeviceWithoutAUserAsksForNothingUntilTheLogin()
    {
        // The shop, the team screen and the offers ask for runs on a device that nobody has logged in on.
        Start("phone");
        Coins = 70;
        var synchronized = new EnumeratorResult<bool>();
        game.Run(settings.UserSettingsCloudSynchronizer.Synchronize(synchronized));
        game.Run(settings.UserSettings.SyncUserSettingsAndWaitForFinish());
        Assert.False(synchronized.value);
        Assert.Empty(SettingsTraffic());
        Assert.DoesNotContain(logged, line => line.Contains("Authentication unavailable"));

        // The login's own run, with the user in place by then, creates the copy.
        game.External.Person = "1001";
        // Calls the installation directly, because the LogIn helper would ask for a
        // synchronisation of its own and hide whether the login starts one.
        Assert.True(game.LogIn());
        game.Run(FiberHelper.WaitForFrames(30));
        Assert.Equal(["get 0", "create 0"], SettingsTraffic());
        Start("tablet");
        LogIn("1001");
        Assert.Equal(70, Coins);
    }

    [Fact]
    public void AnAccountThatTheServiceLostIsMadeAgainFromTheProgressOnTheDevice()
    {
        StartAccount("phone", "1001", coins: 100);
        game.ResetService();
        Start("phone");
        Coins = 130;
        game.TakeTraffic();
        logged.Clear();

        // The user's refusal comes first here: its registration finds the device lost too, which registers again and
        // then registers the user in the pass after it. The local login service has lost the token as well, so the
        // player is asked to log in again, as with any expired token.
        for (var pass = 0; pass < 3; pass++)
        {
            game.Synchronize();
            game.Run(FiberHelper.WaitForFrames(30));
        }
        Assert.Equal(130, Coins);
        // Only accepted requests count here. The space in the pattern matters: "patch -20" also
        // ends in 0, but not in a space and 0.
        Assert.Equal(
            ["get 0", "create 0"],
            SettingsTraffic().Where(line => line.EndsWith(" 0", StringComparison.Ordinal))
        );
        Assert.DoesNotContain(
            logged,
            line => line.Contains("[Error] UserSynchronization: Failed registering the user: The device")
        );

        // A second device that logs in afresh gets its coins only from the service, so 130 here
        // proves that the account was made again with the progress.
        Start("tablet");
        LogIn("1001");
        Assert.Equal(130, Coins);
        Assert.Empty(shown);
    }

    [Fact]
    public void ATooOldVersionSendsNothingMoreUntilALogout()
    {
        StartAccount("phone", "1001", coins: 100);
        game.Service.Served.Put("compatibility.json", """{"minCompatibleVersion":"99.0.0"}"""u8.ToArray());
        game.TakeTraffic();
        // Gives the next run something to upload; the refusal with -20 comes in answer to that
        // patch.
        Coins++;
        game.Synchronize();

        Start("phone");
        lifeCycle.BootWasCompleted();
        game.Synchronize();
        // Two runs were made, one on each side of the restart, but only the first sent a patch.
        // The restarted game knows the refusal from what was saved, and shows the notice a second
        // time without asking the service.
        Assert.Equal(["patch -20"], SettingsTraffic());
        Assert.Equal(["update 99.0.0", "update 99.0.0"], shown);
        Assert.Equal(new(false, "99.0.0"), settings.UserSettingsStatus.GetCompatibilityStatus());

        game.Run(game.Account.DoLogout(new()));
        Assert.True(settings.UserSettingsStatus.GetCompatibilityStatus().IsSynchronizationEnabled);
    }

    [Fact]
    public void ATerminatedRunDoesNotHoldUpTheNext()
    {
        StartAccount("phone", "1001", coins: 100);
        Coins++;
        // Begins a run and drops it before its end. If the dropped run still counted as busy, the
        // second one would not report true.
        var run = new Fiber();
        run.Start(settings.UserSettingsCloudSynchronizer.Synchronize(new()));
        run.Terminate();

        var synchronized = new EnumeratorResult<bool>();
        game.Run(settings.UserSettingsCloudSynchronizer.Synchronize(synchronized));
        Assert.True(synchronized.value);
    }

    [Fact]
    public void TheBackupServiceAcceptsOurSignatureAndNoOther()
    {
        // Noise, so that the Base64 text holds every character that a JSON writer might escape.
        var payload = string.Join(',', Enumerable.Range(0, 2000).Select(n => n * n % 9973));
        // The same payload is sent twice: signed with the game's secret it is answered with 0 and
        // the success callback runs, signed with another it is answered with -10 and the callback
        // stays silent.
        foreach (var (secret, code) in new[] { (Moravel.Constants.HMAC_SIGNATURE_SECRET, 0), ("guess", -10) })
        {
            var encoder = new BackupEncoder("device", "moravel", secret, new GzipStringCompressor());
            var succeeded = false;
            new CompressedBackupService(
                Moravel.Constants.USER_SETTINGS_BACKUP_URL,
                encoder,
                encoder,
                new BackupHttpResponseHandler(),
                WebClientFactory.Create()
            ).Backup(payload, () => succeeded = true, null);
            game.Run(FiberHelper.WaitForFrames(5));
            Assert.Equal([$"/save {code}"], game.TakeTraffic());
            Assert.Equal(code == 0, succeeded);
        }
    }

    void IUserSettingsProvider.ShowIncompatibilityInfo(string? version) => shown.Add("update " + version);

    IEnumerator IUserSettingsProvider.ShowApplicationQuitView()
    {
        shown.Add("quit");
        yield break;
    }

    /// <summary>
    /// Ends in its first step without a yield, with the answer already in the result. The two
    /// tables are ignored, as the test decides beforehand.
    /// </summary>
    IEnumerator IUserSettingsProvider.ChooseUserSettingsForUserSwitch(
        Hashtable? local,
        Hashtable? remote,
        EnumeratorResult<LoginPickResult> result
    )
    {
        shown.Add("compare");
        result.value = pick;
        yield break;
    }

    /// <summary>
    /// Stands for a launch of the game on that device. The move comes first, because the builder is
    /// handed the installation's services as they are after it. The life cycle events are new as
    /// well, so a completed boot is told only to the system built here.
    /// </summary>
    private void Start(string device)
    {
        game.MoveTo(device);
        lifeCycle = new();
        settings = new UserSettingsSystemBuilder(
            game.Requests,
            game.Friends,
            game.Account,
            lifeCycle,
            game.Synchronizer,
            new(null, null),
            this,
            new SystemInfo(),
            analytics
        ).Build();
    }

    /// <summary>
    /// The coins are set before the login, so that they are the progress which the login's
    /// synchronisation finds on the device.
    /// </summary>
    private void StartAccount(string device, string person, int coins)
    {
        Start(device);
        Coins = coins;
        LogIn(person);
    }

    /// <summary>
    /// Waits for the settings to finish synchronising, so that Coins can be read right after the
    /// call.
    /// </summary>
    private void LogIn(string person)
    {
        game.External.Person = person;
        Assert.True(game.LogIn());
        game.Run(settings.UserSettings.SyncUserSettingsAndWaitForFinish());
    }

    /// <summary>
    /// Shortens each line to the last part of its path and the result code, so
    /// ".../user-settings/patch -8" becomes "patch -8". Reading takes the traffic away, so each
    /// call returns only what came after the one before.
    /// </summary>
    private IEnumerable<string> SettingsTraffic() =>
        game.TakeTraffic()
            .Where(line => line.Contains("user-settings") && !line.Contains("get-friends"))
            .Select(line => line.Split('/')[^1]);
}
