/*
 * Fetches a configuration from the service and hands it on to be stored and put in force.
 * Synchronize runs the downloader, which sends the version in force with the targeting parameters,
 * and passes on the raw table only if the reply carries one. OnNewData gives such a table to the
 * update controller, which tries to decode it before saving. Both coroutines answer through a
 * holder that stays empty on failure.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.LiveConfiguration;

/// <summary>Asks the service for a configuration newer than the one in force.</summary>
public interface IConfigurationDownloader
{
    /// <summary>Leaves the holder empty on a failure or when a promised configuration is missing.</summary>
    IEnumerator Download(EnumeratorResult<ConfigurationGetResult> enumeratorResult);
}

/// <inheritdoc cref="IConfigurationDownloader"/>
public sealed class ConfigurationDownloader(
    IRequestFactory requestFactory,
    IConfigurationRepository configurationRepository,
    ITargetingParametersHandler targetingParametersHandler
) : IConfigurationDownloader
{
    public const string LogCategory = "CloudConfiguration";

    public IEnumerator Download(EnumeratorResult<ConfigurationGetResult> enumeratorResult)
    {
        var request = requestFactory.CreateConfigurationGetRequest(
            new()
            {
                Version = configurationRepository.GetVersion(),
                TargetingParameters = targetingParametersHandler.GetTargetingParameters(),
            },
            RequestPriority.Default
        );
        yield return request.Execute();

        var response = request.GetResponse();
        if (response is null || !response.WasSuccessful())
            yield break;
        var result = response.GetResult();
        // Only the code for an already latest version excuses a missing configuration; any other
        // successful reply without one is logged and dropped.
        if (response.GetReturnCode() != ReturnCode.NoErrorAlreadyLatestVersion && result?.Configuration is null)
        {
            Log.Error(LogCategory, () => "Was expecting newer configuration but it was null");
            yield break;
        }
        // The result may still be null here, when the version in force is the latest, so the
        // reader must check it.
        enumeratorResult.value = result!;
    }
}

/// <summary>Downloads at every synchronisation, and puts a newer configuration in force when the data is delivered.</summary>
public sealed class ConfigurationSynchronizer(
    IConfigurationUpdateController updateController,
    IConfigurationDownloader downloader
) : ICloudSynchronizable
{
    public AuthenticationMode GetAuthenticationMode() => AuthenticationMode.Device;

    public SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.Resume;

    public IEnumerator Synchronize(EnumeratorResult<object> result)
    {
        var reply = new EnumeratorResult<ConfigurationGetResult>();
        yield return downloader.Download(reply);
        // A failed request and a reply without a configuration look the same here: the result
        // stays empty.
        if (reply.value?.Configuration is { } configuration)
            result.value = configuration;
    }

    public void OnNewData(object? data)
    {
        if (data is not Hashtable configuration)
            throw new ArgumentException(
                $"A configuration is a JSON object, not {data?.GetType().Name ?? "nothing"}.",
                nameof(data)
            );
        // Returns normally even when the table cannot be decoded and the old configuration stays,
        // so the log line below reports delivery, not a version in force.
        updateController.UpdateRepository(configuration);
        Log.Info(
            ConfigurationDownloader.LogCategory,
            () => $"Configuration version {configuration["Version"]} delivered"
        );
    }
}
