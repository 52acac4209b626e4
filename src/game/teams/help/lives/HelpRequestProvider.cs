using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>The lives choice of the chat's request selector, and the operation that posts the request.</summary>
public sealed class HelpRequestProvider(
    IWidgetControllersFactory widgetControllersFactory,
    ITeamOperations teamOperations
) : IHelpRequestProvider
{
    public bool DoesSupportMessageOfType(ChatMessageType messageType) => messageType == ChatMessageType.LifeRequest;

    public IRequestSelectButtonController CreateRequestSelectButtonController() =>
        widgetControllersFactory.CreateRequestSelectButtonController();

    public IRequestHelpTeamOperation GetRequestHelpTeamOperation() => new RequestLivesTeamOperation(teamOperations);
}
