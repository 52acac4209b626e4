using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The boosters choice of the chat's request selector.</summary>
public sealed class HelpRequestProvider(
    WidgetControllersFactory widgetControllersFactory,
    ITeamOperations teamOperations
)
    : HelpRequestChoice(
        ChatMessageType.BoosterRequest,
        widgetControllersFactory.CreateRequestBoostersSelectButtonController,
        () => new RequestBoostersTeamOperation(teamOperations)
    );
