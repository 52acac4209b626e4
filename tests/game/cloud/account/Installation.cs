/*
 * Builds the game's cloud modules on a scratch folder and connects them to a service started by
 * the same object. The client's requests arrive at Send, which counts them, may fail or alter
 * them, passes them over the wire and notes the outcome in traffic. Restart rebuilds the client
 * from its profile while the service runs on; ResetService and ForgetNonces restart the service
 * under a client that keeps its state. Run and WaitUntil step the scene loop, which carries the
 * client forward. The instance also acts as spinner and dialog controller, so what the account
 * shows lands in Events.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.Foundation;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.JSON;
using CorvaneModules.Localization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.PushNotifications;
using CorvaneModules.Requests;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSynchronization;
using Orvelind.Engine.Storage;
using Orvelind.Engine.Web;
using Orvelind.Service;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The cloud modules in a profile of their own, talking to a real service over a wire that a test can tap.</summary>
internal sealed class Installation : FreshStaticState, IWebTransport, ISpinnerViewController, IBasicDialogViewController
{
    private readonly ScratchFolder folder = new();
    private readonly HttpTransport wire = new();
    private readonly List<string> traffic = [];
    /// <summary>
    /// The external session of each device left behind, by device name; MoveTo looks here when it
    /// returns to one.
    /// </summary>
    private readonly Dictionary<string, ScriptedAccounts> otherDevices = [];
    private string deviceName = "first";
    private Orvelind.Engine.Storage.Profile? profile;
    private GameService? service;
    private CloudSynchronizableSystem sync = null!;

    public Installation()
    {
        // The transport and the service come first, so that the client is built with somewhere to
        // send its requests.
        WebRequest.Transport = this;
        RestartService();
        Restart();
    }

    public ScriptedAccounts External { get; private set; } = new();
    public IRequestFactory Requests { get; private set; } = null!;
    public IAccount Account { get; private set; } = null!;
    public IFriendsCache Friends { get; private set; } = null!;
    public ICloudSynchronizer Synchronizer => sync.CloudSynchronizer;
    public ProfileSynchronizationSystem Profiles { get; private set; } = null!;
    public RecordedAnalytics Analytics { get; } = new();
    public GameService Service => service!;

    /// <summary>What the account announced and showed, in order.</summary>
    public List<string> Events { get; } = [];
    public Func<string, string>? Tamper { get; set; }

    /// <summary>Changes the service's reply to a path, as a service that answers otherwise would.</summary>
    public Func<string, string, string>? TamperReply { get; set; }

    /// <summary>So many of the next requests find no service, as when the cable is out.</summary>
    public int Unreachable { get; set; }
    public bool InLevel { get; set; }
    /// <summary>
    /// Counts requests since the last TakeTraffic, including those that fail or are still under
    /// way.
    /// </summary>
    public int RequestsStarted { get; private set; }
    /// <summary>
    /// Runs on through restarts and is not set back, so a test notes the value first and waits for
    /// a higher one.
    /// </summary>
    public int PassesCompleted { get; private set; }

    /// <summary>Builds everything anew from what is on disk; only the external session carries over.</summary>
    public void Restart()
    {
        // Writes the preferences while the old profile is still open, so that the client built
        // next finds them. The first call, from the constructor, has no profile and skips this.
        if (profile is not null)
            PreferenceStore.Current.Save();
        profile?.Dispose();
        SceneLoop.Reset();
        profile = Orvelind.Engine.Storage.Profile.Open(folder[deviceName]);
        // A new object that takes over only User: Person, Friends or RefusesLogout set before a
        // restart have to be set again.
        External = new() { User = External.User };

        new LocalizationSystemBuilder(new(' ')).Build();
        var info = new SystemInfoHelperSystemBuilder().Build().SystemInfo;
        var installTime = new InstallTimeTrackingSystemBuilder().Build().InstallTime;
        // The lambda reads InLevel whenever it is asked, so a test can hold requests back and
        // release them without a restart.
        var http = new CorvaneRequestSystemBuilder(new() { PauseRequests = () => InLevel }).Build();
        var cloud = new CorvaneCloudSystemBuilder(
            http.CorvaneRequest,
            installTime,
            info,
            new BuildProperties(),
            ConstantsProvider.FromMarkedTypes()
        ).Build();
        var authentication = cloud.AuthenticationProviderRepository;
        Requests = cloud.RequestFactory;
        sync = new CloudSynchronizableSystemBuilder(authentication).Build();
        // The synchronisation system is new after each restart, so the counter has to subscribe
        // again.
        sync.SynchronizationEvents.SynchronizationCompleted += () => PassesCompleted++;
        var device = new DeviceSynchronizationSystemBuilder(
            Requests,
            new NoPushes(),
            authentication,
            sync.CloudSynchronizer,
            cloud.TargetingParametersHandler,
            info,
            cloud.CloudResponseEvents,
            sync.CloudSynchronizableDataDistributor
        ).Build();
        var friends = new FriendsSynchronizationSystemBuilder(Requests, sync.CloudSynchronizer).Build();
        Friends = friends.friendsCache;
        var user = new UserSynchronizationSystemBuilder(
            Requests,
            sync.CloudSynchronizer,
            authentication,
            cloud.ContextDecorator,
            External,
            cloud.CloudResponseEvents
        ).Build();
        Profiles = new ProfileSynchronizationSystemBuilder(sync.CloudSynchronizer, Requests, Analytics).Build();
        // This instance is passed twice, once as the spinner controller and once as the dialog
        // controller.
        Account = new AccountSystemBuilder(
            External,
            this,
            this,
            user.UserRegistrator,
            user.UserState,
            user.UserCache,
            user.UserEvents,
            device.DeviceCache,
            device.DeviceState,
            device.DeviceRegistrator,
            friends.friendsCache,
            friends.friendsEvents,
            friends.friendsDataDownloader,
            Profiles.ProfileAccess
        )
            .Build()
            .Account;
        // Subscribed after the build, so nothing announced during it is noted. A null user gives
        // "user " with nothing behind the space, which tests use as the sign of a logout.
        Account.UserChanged += changed => Events.Add($"user {changed?.GetFirstName(20)}");
        Account.UserUpdated += updated => Events.Add($"updated {updated?.GetFirstName(20)}");
        Account.LoggedIn += () => Events.Add("logged in");
        Account.LoggedOut += () => Events.Add("logged out");
    }

    /// <summary>Closes the game and starts it on another device, which has its own profile and external session.</summary>
    public void MoveTo(string otherDevice)
    {
        // Stores the session under the old name before the next line changes the name. Restart
        // then saves and closes the old device's profile and opens the other one.
        otherDevices[deviceName] = External;
        (deviceName, External) = (otherDevice, otherDevices.GetValueOrDefault(otherDevice) ?? new());
        Restart();
    }

    /// <summary>Starts the service again without anything it stored, as after its database was reset.</summary>
    public void ResetService()
    {
        // The service is stopped before its folder is deleted. The client is left alone and goes
        // on using a device that the service no longer knows.
        StopService();
        Directory.Delete(folder["service"], recursive: true);
        RestartService();
    }

    /// <summary>Starts the service again with a new key for its nonces, so that it takes none that it handed out before.</summary>
    public void ForgetNonces()
    {
        StopService();
        // Edits the database while the service is down, and the using closes it before the service
        // starts again. Other tables stay, so devices and users remain known.
        using (var storage = new SqliteDatabase(Path.Combine(folder["service"], "service.db")))
            storage.Execute("DELETE FROM nonce_keys");
        StartService();
    }

    public void RestartService()
    {
        // Does nothing on the first call, when there is no service yet.
        StopService();
        StartService();
    }

    private void StartService()
    {
        // Runs on the thread pool, so that the awaits inside do not depend on the thread that is
        // blocked here for the result.
        service = Task.Run(() => GameService.Start(new(folder["service"]))).Result;
        // Routed again after each start, since the address comes from the service that has just
        // started.
        wire.Route(ServiceOptions.Domain, Task.FromResult(PinnedServer.Parse(service.Address)));
    }

    /// <summary>
    /// Counts as a new session at each call and drops the result, so a test judges success by the
    /// traffic or the account. Deliver then hands out what came back.
    /// </summary>
    public void Synchronize()
    {
        Run(sync.CloudSynchronizer.Synchronize(new(), isNewSession: true));
        sync.CloudSynchronizableDataDistributor.Deliver();
    }

    public bool LogIn()
    {
        // The value stays false unless DoLogin sets it.
        var result = new EnumeratorResult<bool>();
        Run(Account.DoLogin("facebook", result));
        return result.value;
    }

    /// <summary>
    /// Starting the fiber is not enough to finish a routine that waits for frames or replies;
    /// WaitUntil supplies both until it ends.
    /// </summary>
    public void Run(IEnumerator routine)
    {
        var fiber = new Fiber();
        fiber.Start(routine);
        WaitUntil(() => fiber.IsTerminated);
    }

    /// <summary>
    /// Tests the condition before any step, so one that already holds moves no frame. An endless
    /// wait becomes a failed test after 60 seconds.
    /// </summary>
    public void WaitUntil(Func<bool> condition)
    {
        var patience = TimeSpan.FromSeconds(60);
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < patience, "The client is stuck.");
            // Replies come in real time while frames are stepped by hand, so background work
            // settles first and the next frame can take up its result.
            BackgroundWork.Settle(patience);
            SceneLoop.Step();
        }
    }

    /// <summary>The same reply as one that the service could not handle, with its nonce, as an answer that never came.</summary>
    public static string Lost(string body)
    {
        // Clones the nonce and the time because a JsonNode can have only one parent. A field
        // missing from the reply becomes null, and a body that is not a JSON object throws.
        var reply = JsonNode.Parse(body)!.AsObject();
        return new JsonObject
        {
            ["returnCode"] = -1,
            ["errorInfo"] = "The service could not handle the request.",
            ["nonce"] = reply["nonce"]?.DeepClone(),
            ["time"] = reply["time"]?.DeepClone(),
        }.ToJsonString();
    }

    /// <summary>The path and return code of each exchange since the last call.</summary>
    public List<string> TakeTraffic()
    {
        // Copied before the clear, so the caller's list does not change with later traffic.
        List<string> taken = [.. traffic];
        traffic.Clear();
        RequestsStarted = 0;
        return taken;
    }

    /// <summary>
    /// The folder goes last, because the service's database and the profile both live in it.
    /// </summary>
    protected override void CleanUp()
    {
        wire.Dispose();
        StopService();
        profile?.Dispose();
        folder.Dispose();
    }

    async Task<WebReply> IWebTransport.Send(WebCall call, DownloadProgress progress, CancellationToken cancellation)
    {
        // Counted before anything can fail, so an unreachable request raises the count but leaves
        // no line in the traffic.
        RequestsStarted++;
        if (Unreachable > 0)
        {
            Unreachable--;
            throw new HttpRequestException("No route to the service.");
        }
        // The client has already finished the request, so whatever it computed over the body no
        // longer fits the altered text. A missing body is treated as empty text.
        if (Tamper is not null)
            call = call with { Body = Encoding.UTF8.GetBytes(Tamper(Encoding.UTF8.GetString(call.Body ?? []))) };
        var reply = await wire.Send(call, progress, cancellation).ConfigureAwait(false);
        if (TamperReply is not null)
            reply = reply with
            {
                Body = Encoding.UTF8.GetBytes(
                    TamperReply(call.Address.AbsolutePath, Encoding.UTF8.GetString(reply.Body))
                ),
            };
        // Written after TamperReply, so the line shows the code that the client receives and not
        // the one that the service sent.
        traffic.Add(
            $"{call.Address.AbsolutePath} {JsonText.ParseTable(Encoding.UTF8.GetString(reply.Body))?["returnCode"]}"
        );
        return reply;
    }

    IUIView ISpinnerViewController.ShowSpinnerView(string message) => Show("show " + message);

    void ISpinnerViewController.CloseSpinnerView(IUIView uiView) => Events.Add("close");

    IUIView IBasicDialogViewController.ShowBasicDialogView(
        string header,
        string message,
        string button0,
        string? button1
    ) => Show("dialog " + header);

    /// <summary>
    /// Leaves the result untouched and ends after three frames, as a dialog that closes without
    /// giving an answer.
    /// </summary>
    IEnumerator IBasicDialogViewController.WaitForClosingResult(IUIView uiView, EnumeratorResult<object> result) =>
        FiberHelper.WaitForFrames(3);

    void IBasicDialogViewController.CloseBasicDialogView(IUIView uiView) => Events.Add("close");

    /// <summary>
    /// The null view is enough because the close and wait methods here ignore the view they are
    /// given.
    /// </summary>
    private IUIView Show(string what)
    {
        Events.Add(what);
        return null!;
    }

    /// <summary>
    /// Without a service the default ValueTask is already complete, so the wait returns at once.
    /// </summary>
    private void StopService() => Task.Run(async () => await (service?.DisposeAsync() ?? default)).Wait();

    /// <summary>An installation that the push service has not reached.</summary>
    private sealed class NoPushes : IPushNotification
    {
        public event Action<PushNotificationData> PushNotificationReceived = delegate { };

        public bool IsRegisteredForNotifications => false;

        public string GetPlayerId() => "";

        public void RegisterForPush() { }

        public void RegisterTagsProvider(IPushTagProvider tagProvider) { }
    }
}
