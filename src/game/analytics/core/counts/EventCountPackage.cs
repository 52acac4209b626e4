namespace CorvaneModules.Analytics.Verification;

/// <summary>The counts of one day and one version of the game, as they are stored and sent.</summary>
public sealed class EventCountPackage
{
    [JsonSerializable("userId")]
    public string UserId { get; set; } = "";

    /// <summary>Stays the same when the package is sent again, so that the collector can tell.</summary>
    [JsonSerializable("packageId")]
    public string PackageId { get; set; } = "";

    [JsonSerializable("eventDate")]
    public string EventDate { get; set; } = "";

    [JsonSerializable("versionName")]
    public string VersionName { get; set; } = "";

    [JsonSerializable("versionCode")]
    public int VersionCode { get; set; }

    [JsonSerializable("platform")]
    public string Platform { get; set; } = "";

    [JsonSerializable("eventCounts")]
    public List<EventCount> EventCounts { get; set; } = [];
}

/// <summary>How often one kind of event was logged.</summary>
public sealed class EventCount
{
    [JsonSerializable("eventSchemaHash")]
    public string EventSchemaHash { get; set; } = "";

    [JsonSerializable("eventName")]
    public string EventName { get; set; } = "";

    [JsonSerializable("eventCount")]
    public int Count { get; set; }
}
