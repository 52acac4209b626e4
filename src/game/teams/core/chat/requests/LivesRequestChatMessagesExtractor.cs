/*
 * Turns the life requests of a chat reply into lines in the reply's order, each with its asker as
 * sender; a missing list gives none.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

public sealed class LivesRequestChatMessagesExtractor(ITeamUserFactory teamUserFactory)
    : RequestChatMessagesExtractorBase(teamUserFactory)
{
    public override List<IRequestChatMessage> ExtractMessages(GetTeamChatResult reply) =>
        [
            .. (reply.LifeRequests ?? []).Select(record =>
            {
                var data = LivesRequestData.From(record);
                return (IRequestChatMessage)new LivesRequestChatMessage(data, CreateSender(data));
            }),
        ];
}
