/*
 * Wires the A/B test model to storage, analytics and the cloud layer. One state handler is shared
 * by the model, the request factory, both metadata providers and the metadata listener, so they
 * work on the same stored tests. The model is refreshed through the cloud synchronizer, while
 * server tests arrive through the metadata of replies.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AbTests;

/// <summary>What the A/B tests offer.</summary>
public sealed record AbTestSystem(IAbTestModel AbTestModel) : ISystem;

/// <summary>Builds the A/B test model and plugs it into the cloud layer.</summary>
public sealed class AbTestSystemBuilder(
    IAnalytics analytics,
    ITargetingParametersHandler targetingParametersHandler,
    ICloudResponseEvents cloudResponseEvents,
    IRequestMetaDataDecoratorRegistry requestMetaDataDecoratorRegistry,
    IUserSettingsGetterFactory userSettingsGetterFactory,
    CorvaneCloud.Api.IRequestFactory requestFactory,
    ICloudSynchronizer cloudSynchronizer
) : SystemBuilder<AbTestSystem>
{
    public override AbTestSystem Build()
    {
        var state = new PersistableStateHandler(
            LocalStorageJSONObject.Signed<PersistableState>("abTest", "PersistedStateKey"),
            userSettingsGetterFactory.GetUserSettings<ActiveTestsPersistableState>()
        );
        var changes = new ChangeUtility();
        var reporter = new AnalyticsReporter(analytics, new AnalyticsEventFactory());
        // The model and the request factory must get the same registry, so that requests are built
        // from the listeners registered with the model.
        var registry = new AbTestListenerRegistry();
        var model = new AbTestModel(
            state,
            new RequestFactory(targetingParametersHandler, state, registry, requestFactory),
            changes,
            reporter,
            registry
        );
        // The configuration download registers at 10, and so runs before the refresh.
        cloudSynchronizer.RegisterCloudSynchronizable(new AbTestCloudSynchronizable(model), 0);

        var deserializer = new CloudResponseAbServerTestDeserializer();
        // The result can be dropped because the constructor registers the provider, and the
        // registry is what calls it later.
        _ = new ActiveServerAbTestRequestMetaDataProvider(state, requestMetaDataDecoratorRegistry);
        _ = new ActiveAnyAbTestRequestMetaDataProvider(state, requestMetaDataDecoratorRegistry);
        // Its constructor subscribes to the reply events, so server tests are tracked from here on
        // without a reference being kept.
        _ = new CloudMetaDataListener(cloudResponseEvents, reporter, changes, state, deserializer);
        return new(model);
    }
}
