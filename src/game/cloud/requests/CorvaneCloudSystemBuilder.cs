using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.Random;
using CorvaneModules.Requests;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.CorvaneCloud;

/// <summary>What the request pipeline offers to other modules.</summary>
public sealed record CorvaneCloudSystem(
    IRequestFactory RequestFactory,
    IContextDecorator ContextDecorator,
    ICloudResponseEvents CloudResponseEvents,
    IAuthenticationProviderRepository AuthenticationProviderRepository,
    ITargetingParametersHandler TargetingParametersHandler,
    IServerInformation ServerInformation,
    IRequestMetaDataDecoratorRegistry RequestMetaDataDecoratorRegistry
) : ISystem;

/// <summary>Assembles the pipeline that every call to the game service goes through.</summary>
public sealed class CorvaneCloudSystemBuilder(
    ICorvaneRequest http,
    IInstallTime installTime,
    ISystemInfo systemInfo,
    IBuildProperties buildProperties,
    IConstantsProvider constants
) : SystemBuilder<CorvaneCloudSystem>
{
    public override CorvaneCloudSystem Build()
    {
        var addressOverride = PersistableCloudUrlCache.FromPreferences();
        _ = new CloudUrlDrawer(addressOverride);
        var configuration = new CloudRequestConfiguration(
            systemInfo,
            new CloudUrlProvider(constants, addressOverride).GetCloudUrl(),
            constants.GetConstantValue("SHARED_GAME_SECRET")
        );
        var state = new PersistedStateHandler(
            LocalStorageJSONObject.Signed<PersistedStateHandler.PersistedState>("CorvaneCloud", "PersistedStateKey")
        );

        var metaData = new RequestMetaDataDecoratorRegistry();
        var authentication = new AuthenticationProviderRepository();
        var context = new ContextDecorator();
        var requestBuilder = new RequestBuilder(
            metaData,
            new RequestSignature(
                new SharedSecretGenerator(new CorvaneEncoding(), configuration, state, authentication),
                new HmacHashGenerator()
            ),
            new RequestBodyPartFactory(
                configuration,
                state,
                new EngineRandom(),
                buildProperties,
                new SignatureHasher(systemInfo)
            ),
            context
        );
        var results = new CloudRequestResultHandler(
            new ErrorMessages(),
            new Nonce(state),
            new ServerTime(state, new CorvaneDateTime())
        );
        var runner = new CloudRequestRunner(
            http,
            configuration,
            requestBuilder,
            new RequestQueue(new RequestPriorityQueue()),
            results,
            new ResponseFiller(),
            authentication
        );

        var targeting = new TargetingParametersHandler();
        targeting.RegisterTargetingParametersProvider(new CloudTargetingParametersProvider(installTime, systemInfo));
        return new(new RequestFactory(runner), context, results, authentication, targeting, state, metaData);
    }
}
