/*
 * Presents a request for lives as a chat line, adding the kind and amount to what the base class
 * answers.
 */
namespace CorvaneModules.Teams;

/// <summary>A teammate's request for lives.</summary>
public sealed class LivesRequestChatMessage(LivesRequestData data, ITeamUser sender)
    : RequestChatMessageBase(data, sender)
{
    public override ChatMessageType Type => ChatMessageType.LifeRequest;
    public override int AmountRequested => data.RequestedCount;
}
