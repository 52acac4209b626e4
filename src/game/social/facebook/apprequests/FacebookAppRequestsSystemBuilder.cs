/*
 * Wires the module by hand and returns it as one system. A single cooldown repository serves both
 * the sender and the callers of the system, and a single pending list is shared by the repository
 * and the consumer, which is how an accepted request stays hidden when a later fetch still lists
 * it. The life cycle listener joins the synchronizer and the consumer to application events, so
 * fetching and deletion retries run without a caller.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Facebook;
using CorvaneModules.Foundation;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>Builds sending with cooldowns, and receiving with persistent consumption; both stores load now.</summary>
public sealed class FacebookAppRequestsSystemBuilder(
    IFacebookRequestFactory requestFactory,
    IFacebookCache facebookCache,
    IAnalytics analytics,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    IUserCache userCache,
    IAccount account
) : SystemBuilder<FacebookAppRequestsSystem>
{
    /// <summary>
    /// Both stores share this domain and are told apart by their keys.
    /// </summary>
    public const string LOCAL_STORAGE_DOMAIN = "FacebookRequests";
    public const string LOCAL_STORAGE_REQUEST_COOLDOWNS_KEY = "RequestCooldowns";
    public const string LOCAL_STORAGE_CONSUME_REQUEST_IDS_KEY = "ConsumeIds";

    public override FacebookAppRequestsSystem Build()
    {
        var reporter = new AnalyticsReporter(facebookCache, analytics);
        var cooldownStore = LocalStorageJSONObject.Signed<StoredCooldowns>(
            LOCAL_STORAGE_DOMAIN,
            LOCAL_STORAGE_REQUEST_COOLDOWNS_KEY
        );
        var cooldownFactory = new CooldownFactory(new Time());
        var cooldowns = new CooldownRepository(cooldownStore, cooldownFactory);
        var sender = new AppRequestSender(requestFactory, cooldowns, cooldownFactory, reporter, account);

        var pendingStore = LocalStorageJSONObject.Signed<StoredAppRequests>(
            LOCAL_STORAGE_DOMAIN,
            LOCAL_STORAGE_CONSUME_REQUEST_IDS_KEY
        );
        var pending = new PendingConsumptionAppRequests(pendingStore);
        var repository = new AppRequestRepository(pending);
        var consumer = new AppRequestConsumer(requestFactory, repository, pending, new Fiber(), reporter);
        var synchronizer = new AppRequestSynchronizer(
            requestFactory,
            repository,
            new AppRequestParser(),
            reporter,
            new AppRequestFilter()
        );
        // Nothing needs to hold this object: its constructor subscribes it to the events, and that
        // keeps it reachable. Its fiber is separate from the consumer's, so a running fetch does
        // not hold back deletions.
        _ = new LifeCycleSynchronization(applicationLifeCycleEvents, synchronizer, consumer, new Fiber());
        var system = new FacebookAppRequestsSystem(
            sender,
            cooldowns,
            synchronizer,
            repository,
            consumer,
            new SendableAppRequestFactory(userCache)
        );
        FacebookCommandHandler.AppRequests = system;
        return system;
    }
}
