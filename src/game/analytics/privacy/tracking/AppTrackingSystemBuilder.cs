/*
 * Wires the tracking question together and offers its answer to other modules. Build creates the
 * requester, registers a consent that triggers it, and returns a TrackingStatus that passes on the
 * requester's changes. The requester and the consent share one state cache, and the requester and
 * the status share one authorization wrapper.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PlayerConsent;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.AppTracking;

/// <summary>The current answer to the tracking question, and its changes.</summary>
public interface ITrackingStatus
{
    event Action<TrackingAuthorizationStatus> OnStatusChanged;

    /// <summary>
    /// Asks the platform on each call, so it can also return a status that was not final and
    /// therefore never came through OnStatusChanged.
    /// </summary>
    TrackingAuthorizationStatus GetTrackingAuthorizationStatus();
}

/// <inheritdoc/>
public sealed class TrackingStatus : ITrackingStatus
{
    private readonly IAppTrackingAuthorization authorization;

    public TrackingStatus(IAdvertisementIdAccessRequester requester, IAppTrackingAuthorization authorization)
    {
        this.authorization = authorization;
        // The lambda looks up OnStatusChanged when the requester raises its event. Passing the
        // delegate itself would capture the empty handler of this moment, and later subscribers
        // would hear nothing.
        requester.TrackingAuthorizationStatusChanged += status => OnStatusChanged(status);
    }

    public event Action<TrackingAuthorizationStatus> OnStatusChanged = delegate { };

    public TrackingAuthorizationStatus GetTrackingAuthorizationStatus() =>
        authorization.GetAppTrackingAuthorizationStatus();
}

/// <summary>What the tracking question offers to the ads and social modules.</summary>
public sealed record AppTrackingSystem(ITrackingStatus TrackingStatus) : ISystem;

/// <summary>Builds the tracking question and adds it to the player's consents, after the age gate.</summary>
public sealed class AppTrackingSystemBuilder(
    IAnalytics analytics,
    ISystemInfo systemInfo,
    IConfigurationManager configurationManager,
    IPlayerConsentRegistry playerConsentRegistry
) : SystemBuilder<AppTrackingSystem>
{
    public override AppTrackingSystem Build()
    {
        var reporter = new AnalyticsReporter(analytics);
        var slot = LocalStorageJSONObject.Signed<PersistableState>(
            "CorvaneModules.AppTracking.AdvertisementIdAccess",
            "IsMoreRequestsAllowed"
        );
        // Must be the same instance for the requester and the consent: the cache loads its state
        // once, so a second one would still allow requests after the first had stopped them.
        var stateCache = new PersistableStateCache(slot);
        var authorization = new AppTrackingAuthorization(systemInfo);
        var requester = new AdvertisementIdAccessRequester(
            authorization,
            stateCache,
            reporter,
            new AdvertisementIdAccessRequestEvaluation()
        );
        var deviceVersion = new VersionName(systemInfo.GetDeviceOperatingSystemVersion());
        // The getter is passed on rather than a value, so the consent reads the minimum version
        // each time it decides whether to show.
        var config = new ConfigGetter<AppTrackingConfig>(configurationManager);
        playerConsentRegistry.AddConsent(
            new AppTrackingPlayerConsent(requester, config, deviceVersion, systemInfo, stateCache)
        );
        return new(new TrackingStatus(requester, authorization));
    }
}
