/*
 * Defines the JSON shapes for reading and sending team chat. A read names the last message already
 * held, and its reply combines messages with the team's separate lists of open requests. The
 * attribute strings are the wire keys, so renaming a property is harmless to the format while
 * changing a string is not.
 */
namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="SendTeamChatMessageRequest"/>.</summary>
public sealed class SendTeamChatMessageParameters : CloudDto
{
    [JsonSerializable("text")]
    public string? Text { get; set; }
}

/// <summary>The body of <see cref="GetTeamChatRequest"/>.</summary>
public sealed class GetTeamChatParameters : CloudDto
{
    [JsonSerializable("lastReceivedMessageId")]
    public string? LastReceivedMessageId { get; set; }

    [JsonSerializable("lastReceivedMessageTimestamp")]
    public string? LastReceivedMessageTimestamp { get; set; }

    /// <summary>
    /// Nullable, so "no limit given" stays distinct from a limit of 0.
    /// </summary>
    [JsonSerializable("limit")]
    public int? Limit { get; set; }
}

/// <summary>The reply to <see cref="GetTeamChatRequest"/>.</summary>
public sealed class GetTeamChatResult : CloudDto
{
    [JsonSerializable("messages")]
    public List<ChatMessageDTO>? Messages { get; set; }

    /// <summary>
    /// Held apart from Messages and nullable like it, so a reader must check each list for null by
    /// itself.
    /// </summary>
    [JsonSerializable("lifeRequests")]
    public List<LivesRequestDTO>? LifeRequests { get; set; }

    [JsonSerializable("helpRequests")]
    public List<BoostersRequestDTO>? HelpRequests { get; set; }

    [JsonSerializable("tierHelpRequests")]
    public List<TierBoostersRequestDTO>? TierHelpRequests { get; set; }

    [JsonSerializable("levelHelpRequests")]
    public List<LevelHelpRequestDTO>? LevelHelpRequests { get; set; }

    /// <summary>
    /// A plain bool, so a missing key can't be told from false.
    /// </summary>
    [JsonSerializable("fullRefresh")]
    public bool FullRefresh { get; set; }

    [JsonSerializable("onlineMembersCount")]
    public int OnlineMembersCount { get; set; }
}

/// <summary>A message in a team's chat, from a player or of type "system".</summary>
public sealed class ChatMessageDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("text")]
    public string? Text { get; set; }

    [JsonSerializable("meta")]
    public Hashtable? Meta { get; set; }

    /// <summary>
    /// Nullable; check it before showing a name, as a message may be of type "system" and not from
    /// a player.
    /// </summary>
    [JsonSerializable("sender")]
    public ProfileDTO? Sender { get; set; }

    [JsonSerializable("team")]
    public string? Team { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("createdAt")]
    public string? CreatedAt { get; set; }
}
