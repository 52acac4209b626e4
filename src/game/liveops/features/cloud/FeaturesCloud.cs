/*
 * Sends one request for the scheduled features and stores the reply in the caller's
 * SynchronizationData. RefreshFeatures is a coroutine: it collects the handlers' versions, the
 * targeting parameters and the running ids, waits for the request, fills either the four lists or
 * cloudError, and then calls back with that same object. Convert turns the reply's records into
 * FeatureData.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager.Cloud;

/// <summary>One exchange with the scheduled-features endpoint.</summary>
public sealed class SynchronizationData
{
    /// <summary>The instances that ran when the exchange began.</summary>
    public List<string> reportedRunningFeatureInstances = [];
    /// <summary>
    /// The four lists stay null until a reply succeeds and are non-null from then on, since Convert
    /// gives an empty list for a missing one. Code that also handles failures must allow for null.
    /// </summary>
    public List<FeatureData>? cloudAvailableFeatures;
    public List<FeatureData>? cloudUpcomingFeatures;
    public List<FeatureData>? cloudUnavailableFeatures;
    public List<FeatureData>? cloudUnsupportedFeatures;

    /// <summary>Null on success.</summary>
    public string? cloudError;
}

/// <summary>Asks the service which scheduled features there are for this player.</summary>
public interface IFeaturesCloud
{
    /// <summary>Fills the record and calls back, on success and on failure alike.</summary>
    IEnumerator RefreshFeatures(
        IFeatureManager featureManager,
        SynchronizationData synchronizationData,
        Action<SynchronizationData> callback
    );
}

/// <inheritdoc cref="IFeaturesCloud"/>
public sealed class FeaturesCloud(IRequestFactory requestFactory, ITargetingParametersHandler targetingParameters)
    : IFeaturesCloud
{
    public IEnumerator RefreshFeatures(
        IFeatureManager featureManager,
        SynchronizationData synchronizationData,
        Action<SynchronizationData> callback
    )
    {
        Dictionary<string, int> accepted = [];
        // Add throws on a repeated key, so two handlers may not share a feature type.
        foreach (var handler in featureManager.GetAllFeatureHandlers())
            accepted.Add(handler.FeatureType, handler.MetaDataVersion);
        var request = requestFactory.CreateScheduledFeaturesGetRequest(
            new()
            {
                AcceptedVersions = accepted,
                TargetingParameters = targetingParameters.GetTargetingParameters(),
                Running = [.. featureManager.GetAllActivatedFeaturesUnfiltered().Select(instance => instance.Id)],
            },
            RequestPriority.Default
        );
        yield return request.Execute();

        var response = request.GetResponse();
        // A missing response, an unsuccessful one and one without a result all take the error
        // branch, which leaves the lists as they were.
        if (response is not null && response.WasSuccessful() && response.GetResult() is { } result)
        {
            synchronizationData.cloudAvailableFeatures = Convert(result.Available);
            synchronizationData.cloudUpcomingFeatures = Convert(result.Upcoming);
            synchronizationData.cloudUnavailableFeatures = Convert(result.Unavailable);
            synchronizationData.cloudUnsupportedFeatures = Convert(result.Unsupported);
        }
        else
            synchronizationData.cloudError =
                "Failed to get upcoming features: "
                + (response?.GetErrorInfo() ?? "No response data available - errorInfo not available");
        callback(synchronizationData);
    }

    /// <summary>
    /// A null list reads as empty, and null ids, types and metadata become empty values, so later
    /// code can read them without null checks. Times and durations are taken over unchanged.
    /// </summary>
    private static List<FeatureData> Convert(List<ScheduledFeatureDTO>? records) =>
        [
            .. (records ?? []).Select(record => new FeatureData
            {
                Id = record.Id ?? "",
                Type = record.Type ?? "",
                StartUnixTime = record.StartAt,
                EndUnixTime = record.EndAt,
                MaxDuration = record.MaxDuration,
                MinDuration = record.MinDuration,
                MetaData = record.Meta ?? [],
                MetaVersion = record.MetaVersion,
            }),
        ];
}
