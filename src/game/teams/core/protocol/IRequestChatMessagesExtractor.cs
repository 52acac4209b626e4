using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Turns one kind of open request in a chat reply into chat lines.</summary>
public interface IRequestChatMessagesExtractor
{
    List<IRequestChatMessage> ExtractMessages(GetTeamChatResult reply);
}
