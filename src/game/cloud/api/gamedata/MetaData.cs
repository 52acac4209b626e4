namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>What the service says about a reply, beside its content.</summary>
public sealed class MetaData : CloudDto
{
    [JsonSerializable("abTests")]
    public List<MetaDataAbTests>? AbTests { get; set; }
}

/// <summary>An A/B test group that shaped a reply.</summary>
public sealed class MetaDataAbTests : CloudDto
{
    [JsonSerializable("publishId")]
    public string? PublishId { get; set; }

    [JsonSerializable("testId")]
    public string? TestId { get; set; }

    [JsonSerializable("groupId")]
    public string? GroupId { get; set; }
}
