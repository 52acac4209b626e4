using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.AbTests;

/// <summary>The player's group in one client A/B test, which a listener on the device carries out.</summary>
public sealed class AbTest
{
    [JsonSerializable("_id")]
    public string Id { get; set; } = "";

    [JsonSerializable("publishId")]
    public string PublishId { get; set; } = "";

    [JsonSerializable("definitionVersion")]
    public int DefinitionVersion { get; set; }

    /// <summary>The type id of the definition that handles the test.</summary>
    [JsonSerializable("definitionHash")]
    public string DefinitionHash { get; set; } = "";

    [JsonSerializable("group")]
    public GroupData Group { get; set; } = new();

    public static AbTest From(AbTestDTO dto) =>
        new()
        {
            Id = dto.Id ?? "",
            PublishId = dto.PublishId ?? "",
            DefinitionVersion = dto.DefinitionVersion,
            DefinitionHash = dto.DefinitionHash ?? "",
            Group = new()
            {
                Id = dto.Group?.Id ?? "",
                IsControlGroup = dto.Group?.Control ?? false,
                MetaData = dto.Group?.Config,
            },
        };

    public AbTestDTO ToDto() =>
        new()
        {
            Id = Id,
            PublishId = PublishId,
            DefinitionVersion = DefinitionVersion,
            DefinitionHash = DefinitionHash,
            Group = new()
            {
                Id = Group.Id,
                Control = Group.IsControlGroup,
                Config = Group.MetaData,
            },
        };

    public override string ToString() => $"{Id} ({Group.Id})";

    /// <summary>One group of a test, with the values it plays with.</summary>
    public sealed class GroupData
    {
        [JsonSerializable("_id")]
        public string Id { get; set; } = "";

        [JsonSerializable("control")]
        public bool IsControlGroup { get; set; }

        [JsonSerializable("config")]
        public Hashtable? MetaData { get; set; }
    }
}

/// <summary>The same test in another group.</summary>
public sealed record AbTestChange(AbTest PreviousTest, AbTest NewTest);

/// <summary>A test that the service runs on its own content, reported on its replies.</summary>
public sealed class AbServerTest
{
    [JsonSerializable("groupId")]
    public string AbTestGroupId { get; set; } = "";

    [JsonSerializable("publishId")]
    public string PublishId { get; set; } = "";

    [JsonSerializable("testId")]
    public string AbTestId { get; set; } = "";

    [JsonSerializable("assetBundle")]
    public string? AssetBundle { get; set; }

    [JsonSerializable("scheduledFeature")]
    public string? ScheduledFeature { get; set; }

    [JsonSerializable("config")]
    public string? Config { get; set; }

    /// <summary>The endpoint whose reply carried the test; not on the wire.</summary>
    [JsonSerializable("endPoint")]
    public string EndPointUrl { get; set; } = "";
}

/// <summary>The same server test in another group.</summary>
public sealed record AbServerTestChange(AbServerTest PreviousTest, AbServerTest NewTest);
