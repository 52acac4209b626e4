namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    PushRegisterRequest CreatePushRegisterRequest(PushRegisterParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    PushTagsRequest CreatePushTagsRequest(PushTagsParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    PushPollRequest CreatePushPollRequest(PushPollParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));
}

/// <summary>Gives the installation its player id and push token at the push service.</summary>
public sealed class PushRegisterRequest(EndpointCall call)
    : EndpointRequest<PushRegisterResult>(call, "/push/v1/register", AuthenticationMode.Device);

/// <summary>Replaces the tags that the push service targets the installation by.</summary>
public sealed class PushTagsRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/push/v1/tags", AuthenticationMode.Device);

/// <summary>Fetches the pushes that the installation has not had yet.</summary>
public sealed class PushPollRequest(EndpointCall call)
    : EndpointRequest<PushPollResult>(call, "/push/v1/poll", AuthenticationMode.Device);

/// <summary>Which app the installation registers for.</summary>
public sealed class PushRegisterParameters : CloudDto
{
    [JsonSerializable("appId")]
    public string? AppId { get; set; }

    [JsonSerializable("senderId")]
    public string? SenderId { get; set; }
}

/// <summary>The installation's ids at the push service.</summary>
public sealed class PushRegisterResult : CloudDto
{
    [JsonSerializable("playerId")]
    public string? PlayerId { get; set; }

    [JsonSerializable("pushToken")]
    public string? PushToken { get; set; }
}

/// <summary>The tags that replace the stored ones.</summary>
public sealed class PushTagsParameters : CloudDto
{
    [JsonSerializable("tags")]
    public Dictionary<string, string> Tags { get; set; } = [];
}

/// <summary>The id of the last push that the installation had.</summary>
public sealed class PushPollParameters : CloudDto
{
    [JsonSerializable("after")]
    public long After { get; set; }

    /// <summary>The id of the last push addressed to this installation alone, which the service counts apart.</summary>
    [JsonSerializable("afterOwn")]
    public long AfterOwn { get; set; }
}

/// <summary>The pushes that arrived since.</summary>
public sealed class PushPollResult : CloudDto
{
    [JsonSerializable("notifications")]
    public List<PolledPush> Notifications { get; set; } = [];

    /// <summary>Those addressed to this installation alone, such as an answer of support.</summary>
    [JsonSerializable("ownNotifications")]
    public List<PolledPush> OwnNotifications { get; set; } = [];
}

/// <summary>One push as the service keeps it.</summary>
public sealed class PolledPush
{
    [JsonSerializable("id")]
    public long Id { get; set; }

    [JsonSerializable("title")]
    public string? Title { get; set; }

    [JsonSerializable("body")]
    public string? Body { get; set; }

    [JsonSerializable("launchURL")]
    public string? LaunchURL { get; set; }

    [JsonSerializable("additionalData")]
    public Hashtable? AdditionalData { get; set; }
}
