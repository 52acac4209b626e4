using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Turns one kind of open request of a chat reply into lines, each with its asker as a team user.</summary>
public abstract class RequestChatMessagesExtractorBase(ITeamUserFactory teamUserFactory) : IRequestChatMessagesExtractor
{
    public abstract List<IRequestChatMessage> ExtractMessages(GetTeamChatResult reply);

    protected ITeamUser CreateSender(HelpsRequestData data) =>
        teamUserFactory.CreateTeamUser(TeamUserData.CreateFromProfileData(data.Sender));
}
