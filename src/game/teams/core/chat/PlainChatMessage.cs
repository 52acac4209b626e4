/*
 * Presents a member's chat record as a line, reading its texts from the data and its sender from
 * the team user passed in.
 */
namespace CorvaneModules.Teams;

/// <summary>A line that a member wrote.</summary>
public sealed class PlainChatMessage(ChatMessageData data, ITeamUser sender) : ChatMessageBase
{
    public override string Id => data.Id;
    public override ChatMessageType Type => ChatMessageType.Plain;
    public override string CreatedAt => data.CreatedAt;
    public override string MessageText => data.Text;
    public override ITeamUser? Sender => sender;
}
