using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>The lives choice of the chat's request selector, and the operation that posts the request.</summary>
public sealed class HelpRequestProvider(
    IWidgetControllersFactory widgetControllersFactory,
    ITeamOperations teamOperations
)
    : HelpRequestChoice(
        ChatMessageType.LifeRequest,
        widgetControllersFactory.CreateRequestSelectButtonController,
        () => new RequestLivesTeamOperation(teamOperations)
    );
