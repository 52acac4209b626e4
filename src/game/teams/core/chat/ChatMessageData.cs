/*
 * Carries one chat record in a form whose texts and sender are not null after From, so the line
 * classes built on it can read them directly.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>A chat line as the service sends it.</summary>
public sealed class ChatMessageData
{
    public string Id { get; set; } = "";
    public string Text { get; set; } = "";
    /// <summary>
    /// Stays null when the record has none; SystemChatMessage looks up its "trigger" here.
    /// </summary>
    public Hashtable? Meta { get; set; }
    public ProfileData Sender { get; set; } = ProfileData.Null;
    public string TeamId { get; set; } = "";
    public string Type { get; set; } = "";
    public string CreatedAt { get; set; } = "";

    /// <summary>
    /// A missing text becomes "" and a missing sender ProfileData.Null.
    /// </summary>
    public static ChatMessageData From(ChatMessageDTO record) =>
        new()
        {
            Id = record.Id ?? "",
            Text = record.Text ?? "",
            Meta = record.Meta,
            Sender = record.Sender is { } sender ? ProfileData.From(sender) : ProfileData.Null,
            TeamId = record.Team ?? "",
            Type = record.Type ?? "",
            CreatedAt = record.CreatedAt ?? "",
        };
}
