/*
 * Turns the level help requests of a chat reply into lines in the reply's order; a missing list
 * gives none. Convert does one record: it is read into data, whose profile then becomes the
 * sender.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

public sealed class LevelHelpRequestChatMessagesExtractor(ITeamUserFactory teamUserFactory)
    : RequestChatMessagesExtractorBase(teamUserFactory)
{
    public override List<IRequestChatMessage> ExtractMessages(GetTeamChatResult reply) =>
        [.. (reply.LevelHelpRequests ?? []).Select(record => (IRequestChatMessage)Convert(record))];

    /// <summary>Also the one request of the level help replies.</summary>
    public LevelHelpRequestChatMessage Convert(LevelHelpRequestDTO record)
    {
        var data = LevelHelpsRequestData.From(record);
        return new LevelHelpRequestChatMessage(data, CreateSender(data));
    }
}
