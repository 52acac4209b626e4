/*
 * Checks how OneSignalManager uses its push client: registration, tags, player ids and received
 * pushes. FakeClient counts or stores what the manager sends and keeps the handlers the manager
 * hands over, so a test can play the service by calling Ids or Received. Boot and pause events
 * stand for the application's life, and StorylineAt and MainProgress supply the progress from
 * which the tags are made.
 */
using System.Reflection;
using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;
using CorvaneModules.PushNotifications;
using CorvaneModules.PushNotifications.Client;
using CorvaneModules.RurezeStory;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class OneSignalManagerTests : FreshStaticState
{
    private readonly FakeClient client = new();
    private readonly ApplicationLifeCycleEvents lifeCycle = new();
    private readonly OneSignalManager manager;

    public OneSignalManagerTests()
    {
        PreferenceStore.Current = new();
        SceneLoop.Reset();
        // Only one manager may exist: constructing a second throws InvalidOperationException. The
        // one left by an earlier test must be forgotten before the next is built.
        OneSignalManager.ForgetInstance();
        manager = new OneSignalManager("app", "sender", lifeCycle, client);
    }

    [Fact]
    public void ItRegistersOncePerSessionAndAgainAfterEachReturnToTheForeground()
    {
        manager.RegisterForPush();
        Assert.Equal(1, client.Registrations);
        Application.SetPaused(true);
        Application.SetPaused(false);
        manager.RegisterForPush();
        // The count is taken after the return and the second call together, so it says that the
        // pair registers once more, not which of the two did it.
        Assert.Equal(2, client.Registrations);
        Assert.Throws<InvalidOperationException>(() => new OneSignalManager("app", "sender", lifeCycle, client));
    }

    [Fact]
    public void TagsGoOutAtBootAndOnResumeOnceAProviderIsThere()
    {
        // With no provider the boot sends nothing at all, not even an empty set.
        lifeCycle.BootWasCompleted();
        Assert.Empty(client.SentTags);

        manager.RegisterTagsProvider(new PushTagProvider(new MainProgress(41), Storyline("main", 3), () => null));
        Application.SetPaused(true);
        Application.SetPaused(false);
        // Single also shows that registering the provider and resuming did not each send a set.
        var tags = Assert.Single(client.SentTags);
        // The progress tag is one above the model's value, 41 giving 42, while the day is the
        // chapter as it stands. Without a themed storyline both theme tags are still sent, with
        // empty values.
        Assert.Equal(
            ["progress=42", "day=3", "current_theme_day=", "current_theme="],
            tags.Select(tag => $"{tag.Key}={tag.Value}")
        );
        var themed = new PushTagProvider(new MainProgress(0), Storyline("main", 1), () => Storyline("harvest", 2));
        Assert.Equal(["1", "1", "2", "harvest"], themed.GetTags().Values);
    }

    [Fact]
    public void OnlyAReportedTokenCountsAsRegisteredThoughThePlayerIdIsKeptEitherWay()
    {
        // The handler is there only because the manager passed it to IdsAvailable while it was
        // constructed. An empty token stores the player id but does not count as registered.
        client.Ids!("player-1", "");
        Assert.False(manager.IsRegisteredForNotifications);
        Assert.Equal("player-1", manager.GetPlayerId());
        client.Ids("player-1", "token-1");
        Assert.True(manager.IsRegisteredForNotifications);
    }

    [Fact]
    public void APushWithoutValuesStillReachesTheListeners()
    {
        List<PushNotificationPayload> received = [];
        manager.PushNotificationReceived += push => received.Add(push.Payload);
        // The two nulls must pass through to the listeners as they are, even with the app in
        // focus.
        client.Received!(new("Hello", "The roses bloom.", null, null, IsAppInFocus: true));
        Assert.Equal([new PushNotificationPayload("Hello", "The roses bloom.", null, null)], received);
        Assert.Equal(InFocusDisplay.None, client.Display);
    }

    private sealed class FakeClient : IPushClient
    {
        public int Registrations { get; private set; }
        public List<Dictionary<string, string>> SentTags { get; } = [];
        public Action<string, string?>? Ids { get; private set; }
        public Action<ReceivedPush>? Received { get; private set; }
        public InFocusDisplay Display { get; private set; }

        public void BeginInitialization(string appId, string senderId) { }

        public void SetInFocusDisplaying(InFocusDisplay display) => Display = display;

        public void HandleNotificationReceived(Action<ReceivedPush> handler) => Received = handler;

        public void HandleNotificationOpened(Action<OpenedPush> handler) { }

        public void SetRequiresUserPrivacyConsent(bool required) { }

        public void EndInitialization() { }

        public void IdsAvailable(Action<string, string?> handler) => Ids = handler;

        /// <summary>
        /// Answers at once, within the call, with no tags.
        /// </summary>
        public void GetTags(Action<Dictionary<string, string>> handler) => handler([]);

        public void ProvideUserConsent(bool consent) { }

        public void RegisterForPushNotifications() => Registrations++;

        public void ReportIds() { }

        public void ClearNotifications() { }

        public void SendTags(Dictionary<string, string> tags) => SentTags.Add(tags);
    }

    private static IStorylineProgression Storyline(string id, int chapter)
    {
        var storyline = DispatchProxy.Create<IStorylineProgression, StorylineAt>();
        ((StorylineAt)(object)storyline).At = (id, chapter);
        return storyline;
    }

    /// <summary>A storyline that only knows its id and chapter.</summary>
    public class StorylineAt : DispatchProxy
    {
        public (string Id, int Chapter) At { get; set; }

        /// <summary>
        /// A proxy sees property reads as calls to their getters, hence the get_ names. Any other
        /// member throws, so a new dependency of the tag provider shows up by name instead of
        /// reading a silent null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name switch
            {
                "get_StorylineId" => At.Id,
                "get_CurrentChapter" => At.Chapter,
                _ => throw new NotSupportedException(targetMethod.Name),
            };
    }

    private sealed class MainProgress(int progress) : IMainProgressionModel
    {
        public event Action ProgressChanged = delegate { };

        public int Progress => progress;
    }
}
