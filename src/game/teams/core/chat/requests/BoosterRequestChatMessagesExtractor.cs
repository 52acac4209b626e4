using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The tiered booster requests; the untiered list of the reply is not shown.</summary>
public sealed class BoosterRequestChatMessagesExtractor(ITeamUserFactory teamUserFactory)
    : RequestChatMessagesExtractorBase(teamUserFactory)
{
    public override List<IRequestChatMessage> ExtractMessages(GetTeamChatResult reply) =>
        [
            .. (reply.TierHelpRequests ?? []).Select(record =>
            {
                var data = BoostersRequestData.From(record);
                return (IRequestChatMessage)new BoostersRequestChatMessage(data, CreateSender(data));
            }),
        ];
}
