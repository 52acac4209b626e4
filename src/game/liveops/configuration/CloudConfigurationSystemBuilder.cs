using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Foundation;

namespace CorvaneModules.LiveConfiguration;

/// <summary>The cloud download offers nothing to other modules: it only keeps the store up to date.</summary>
public sealed record CloudConfigurationSystem : ISystem;

/// <summary>Registers the configuration download with the cloud synchroniser, ahead of the A/B tests.</summary>
public sealed class CloudConfigurationSystemBuilder(
    ICloudSynchronizer cloudSynchronizer,
    IRequestFactory requestFactory,
    ITargetingParametersHandler targetingParametersHandler,
    IConfigurationRepository configurationRepository,
    IConfigurationUpdateController configurationUpdateController
) : SystemBuilder<CloudConfigurationSystem>
{
    public override CloudConfigurationSystem Build()
    {
        var downloader = new ConfigurationDownloader(
            requestFactory,
            configurationRepository,
            targetingParametersHandler
        );
        cloudSynchronizer.RegisterCloudSynchronizable(
            new ConfigurationSynchronizer(configurationUpdateController, downloader),
            10
        );
        return new();
    }
}
