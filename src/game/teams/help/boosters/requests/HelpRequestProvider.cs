using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The boosters choice of the chat's request selector.</summary>
public sealed class HelpRequestProvider(
    WidgetControllersFactory widgetControllersFactory,
    ITeamOperations teamOperations
) : IHelpRequestProvider
{
    public bool DoesSupportMessageOfType(ChatMessageType messageType) => messageType == ChatMessageType.BoosterRequest;

    public IRequestSelectButtonController CreateRequestSelectButtonController() =>
        widgetControllersFactory.CreateRequestBoostersSelectButtonController();

    public IRequestHelpTeamOperation GetRequestHelpTeamOperation() => new RequestBoostersTeamOperation(teamOperations);
}
