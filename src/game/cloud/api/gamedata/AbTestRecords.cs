namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="AbTestsGetRequest"/>.</summary>
public sealed class AbTestsGetParameters : CloudDto
{
    [JsonSerializable("running")]
    public List<string>? Running { get; set; }

    [JsonSerializable("supportedHashes")]
    public List<string>? SupportedHashes { get; set; }

    [JsonSerializable("targetingParameters")]
    public Hashtable? TargetingParameters { get; set; }
}

/// <summary>The body of <see cref="AbTestsInfoRequest"/>.</summary>
public sealed class AbTestsGetInfoParameters : CloudDto
{
    [JsonSerializable("ids")]
    public List<string>? Ids { get; set; }

    [JsonSerializable("fields")]
    public List<string>? Fields { get; set; }
}

/// <summary>The reply to <see cref="AbTestsGetRequest"/> and its kin.</summary>
public sealed class AbTestsGetResult : CloudDto
{
    [JsonSerializable("tests")]
    public List<AbTestDTO>? Tests { get; set; }
}

/// <summary>An A/B test with the group that this device is in.</summary>
public sealed class AbTestDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("publishId")]
    public string? PublishId { get; set; }

    [JsonSerializable("definitionVersion")]
    public int DefinitionVersion { get; set; }

    [JsonSerializable("definitionHash")]
    public string? DefinitionHash { get; set; }

    [JsonSerializable("definitionName")]
    public string? DefinitionName { get; set; }

    [JsonSerializable("group")]
    public AbTestGroupDTO? Group { get; set; }
}

/// <summary>One group of an A/B test and the values it plays with.</summary>
public sealed class AbTestGroupDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("control")]
    public bool Control { get; set; }

    [JsonSerializable("config")]
    public Hashtable? Config { get; set; }

    [JsonSerializable("name")]
    public string? Name { get; set; }
}
