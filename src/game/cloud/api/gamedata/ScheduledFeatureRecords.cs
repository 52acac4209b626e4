/*
 * Holds the body and reply of the scheduled feature request. The four lists of the reply share one
 * record type with no state field, so the list a feature arrives in is what tells its state.
 */
namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="ScheduledFeaturesGetRequest"/>.</summary>
public sealed class ScheduledFeaturesGetParameters : CloudDto
{
    /// <summary>
    /// Holds one number per key; setting a key again through the indexer replaces the earlier
    /// number.
    /// </summary>
    [JsonSerializable("acceptedVersions")]
    public Dictionary<string, int>? AcceptedVersions { get; set; }

    [JsonSerializable("targetingParameters")]
    public Hashtable? TargetingParameters { get; set; }

    [JsonSerializable("running")]
    public List<string>? Running { get; set; }
}

/// <summary>The reply to <see cref="ScheduledFeaturesGetRequest"/>.</summary>
public sealed class ScheduledFeaturesGetResult : CloudDto
{
    [JsonSerializable("upcoming")]
    public List<ScheduledFeatureDTO>? Upcoming { get; set; }

    [JsonSerializable("available")]
    public List<ScheduledFeatureDTO>? Available { get; set; }

    [JsonSerializable("unavailable")]
    public List<ScheduledFeatureDTO>? Unavailable { get; set; }

    [JsonSerializable("unsupported")]
    public List<ScheduledFeatureDTO>? Unsupported { get; set; }

    [JsonSerializable("metaData")]
    public MetaData? MetaData { get; set; }
}

/// <summary>One instance of a scheduled feature; its start and end are Unix seconds.</summary>
public sealed class ScheduledFeatureDTO : CloudDto
{
    [JsonSerializable("id")]
    public string? Id { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("name")]
    public string? Name { get; set; }

    /// <summary>
    /// A long, because Unix seconds pass the int limit of 2147483647 in 2038. With StartAt 1000 and
    /// EndAt 4600 the feature spans 3600 seconds, one hour.
    /// </summary>
    [JsonSerializable("startAt")]
    public long StartAt { get; set; }

    [JsonSerializable("endAt")]
    public long EndAt { get; set; }

    /// <summary>
    /// An int is enough here because this is a length and not a point in time.
    /// </summary>
    [JsonSerializable("maxDuration")]
    public int MaxDuration { get; set; }

    [JsonSerializable("minDuration")]
    public int MinDuration { get; set; }

    /// <summary>
    /// Untyped content, so readers must cast its values.
    /// </summary>
    [JsonSerializable("meta")]
    public Hashtable? Meta { get; set; }

    [JsonSerializable("metaVersion")]
    public int MetaVersion { get; set; }
}
