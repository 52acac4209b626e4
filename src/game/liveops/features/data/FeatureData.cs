namespace CorvaneModules.FeatureManager.DataClasses;

/// <summary>One scheduled feature instance as the game service describes it; times are Unix seconds of the service's clock.</summary>
public sealed class FeatureData
{
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    [JsonSerializable("type")]
    public string Type { get; set; } = "";

    [JsonSerializable("startAt")]
    public long StartUnixTime { get; set; }

    /// <summary>Below 1 when the instance has no end.</summary>
    [JsonSerializable("endAt")]
    public long EndUnixTime { get; set; }

    /// <summary>The longest running time after activation; below 1 means no limit.</summary>
    [JsonSerializable("maxDuration")]
    public int MaxDuration { get; set; }

    /// <summary>The running time that must still fit before the end for the instance to be offered.</summary>
    [JsonSerializable("minDuration")]
    public int MinDuration { get; set; }

    [JsonSerializable("meta")]
    public Hashtable MetaData { get; set; } = [];

    [JsonSerializable("metaVersion")]
    public int MetaVersion { get; set; }

    public long CorrectedEndUnixTime => EndUnixTime >= 1 ? EndUnixTime : long.MaxValue;

    public void SetEndUnixTime(int timeStamp) => EndUnixTime = timeStamp;

    /// <summary>An instance that the device started by itself, without the service.</summary>
    public bool IsLocal => MetaData?["isLocal"] is true;

    public override string ToString() => $"{Type}:{Id}";
}

/// <summary>How an instance was activated: on which data, and at what server time.</summary>
public sealed class FeatureInstanceActivationData
{
    [JsonSerializable("afd")]
    public FeatureData ActivatedFeatureData { get; set; } = new();

    [JsonSerializable("ast")]
    public int ActivationServerTimeStamp { get; set; }
}

/// <summary>The base of the metadata records that modules read out of an instance's metadata table.</summary>
public class FeatureMetaData;

/// <summary>The four lists of one scheduled-features reply.</summary>
public sealed class ScheduledFeaturesContainer
{
    public List<FeatureData> Available { get; set; } = [];
    public List<FeatureData> Upcoming { get; set; } = [];
    public List<FeatureData> Unavailable { get; set; } = [];
    public List<FeatureData> Unsupported { get; set; } = [];
}
