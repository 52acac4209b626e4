using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.PushNotifications.Client;

/// <summary>
/// The push client over the game's own service, which stands in for the push service: it registers the installation,
/// sends its tags and asks for new pushes every half minute while the game runs, since a desktop has no push channel.
/// A push that arrives while the game is not in front goes to the desktop's notifier.
/// </summary>
public sealed class LocalPushClient(IRequestFactory requestFactory) : IPushClient
{
    public const float PollSeconds = 30;

    private const string LastPushKey = "LocalPushClientLastPush";
    private const string LastOwnPushKey = "LocalPushClientLastOwnPush";
    private const string LogCategory = "Push";

    private readonly Fiber poller = new();
    private readonly Fiber sender = new();
    private Action<ReceivedPush> received = _ => { };
    private Action<string, string?> idsAvailable = (_, _) => { };
    private InFocusDisplay inFocusDisplay = InFocusDisplay.Notification;
    private Dictionary<string, string> tags = [];
    private Dictionary<string, string>? unsentTags;
    private (string AppId, string SenderId) app;
    private PushRegisterResult? ids;
    private bool registrationWanted;
    private bool hasFocus = true;

    public void BeginInitialization(string appId, string senderId) => app = (appId, senderId);

    public void SetInFocusDisplaying(InFocusDisplay display) => inFocusDisplay = display;

    public void HandleNotificationReceived(Action<ReceivedPush> handler) => received = handler;

    // A desktop note cannot be opened back into the game, so nothing is ever opened here.
    public void HandleNotificationOpened(Action<OpenedPush> handler) { }

    // The local service keeps nothing about the player that would need consent.
    public void SetRequiresUserPrivacyConsent(bool required) { }

    public void ProvideUserConsent(bool consent) { }

    public void EndInitialization()
    {
        Application.FocusChanged += focused => hasFocus = focused;
        poller.Start(Poll());
    }

    public void IdsAvailable(Action<string, string?> handler) => idsAvailable = handler;

    public void GetTags(Action<Dictionary<string, string>> handler) => handler(new(tags));

    public void RegisterForPushNotifications() => registrationWanted = true;

    public void ReportIds()
    {
        if (ids is not null)
            idsAvailable(ids.PlayerId ?? "", ids.PushToken);
    }

    // The notifier of a desktop keeps its notes to itself.
    public void ClearNotifications() { }

    public void SendTags(Dictionary<string, string> tags)
    {
        (this.tags, unsentTags) = (new(tags), new(tags));
        if (ids is not null && sender.IsTerminated)
            sender.Start(SendUnsentTags());
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            if (registrationWanted && ids is null)
                yield return Register();
            if (ids is not null)
            {
                if (unsentTags is not null && sender.IsTerminated)
                    yield return SendUnsentTags();
                yield return FetchPushes();
            }
            yield return FiberHelper.Wait(PollSeconds);
        }
    }

    /// <summary>Fails quietly until the device has registered with the service; the next round asks again.</summary>
    private IEnumerator Register()
    {
        var request = requestFactory.CreatePushRegisterRequest(
            new() { AppId = app.AppId, SenderId = app.SenderId },
            RequestPriority.Default
        );
        yield return request.Execute();
        if (request.Result is not { PlayerId.Length: > 0 } result)
            yield break;
        ids = result;
        ReportIds();
    }

    private IEnumerator SendUnsentTags()
    {
        var sending = unsentTags!;
        var request = requestFactory.CreatePushTagsRequest(new() { Tags = sending }, RequestPriority.Default);
        yield return request.Execute();
        if (request.Result is null)
            yield break;
        Log.Info(
            LogCategory,
            () => "Push tags sent: " + string.Join(", ", sending.Select(tag => $"{tag.Key}={tag.Value}"))
        );
        if (ReferenceEquals(sending, unsentTags))
            unsentTags = null;
    }

    private IEnumerator FetchPushes()
    {
        var after = CorvanePlayerPrefs.GetInt(LastPushKey);
        var afterOwn = CorvanePlayerPrefs.GetInt(LastOwnPushKey);
        var request = requestFactory.CreatePushPollRequest(
            new() { After = after, AfterOwn = afterOwn },
            RequestPriority.Default
        );
        yield return request.Execute();
        if (request.Result is not { } result)
            yield break;
        DeliverNew(result.Notifications, after, LastPushKey);
        DeliverNew(result.OwnNotifications, afterOwn, LastOwnPushKey);
    }

    private void DeliverNew(List<PolledPush> pushes, int after, string lastKey)
    {
        foreach (var push in pushes.Where(push => push.Id > after).OrderBy(push => push.Id))
        {
            // Stored first, so that a push is delivered once even if a listener fails.
            CorvanePlayerPrefs.SetInt(lastKey, (int)push.Id);
            CorvanePlayerPrefs.Save();
            Deliver(push);
        }
    }

    private void Deliver(PolledPush push)
    {
        Log.Info(LogCategory, () => $"Push received: {push.Title}: {push.Body}");
        if (!hasFocus || inFocusDisplay != InFocusDisplay.None)
            Application.Shell.Notify(push.Title ?? Application.ProductName, push.Body ?? "");
        var data = push
            .AdditionalData?.Cast<DictionaryEntry>()
            .ToDictionary(entry => (string)entry.Key, entry => entry.Value);
        received(new(push.Title, push.Body, push.LaunchURL, data, hasFocus));
    }
}
