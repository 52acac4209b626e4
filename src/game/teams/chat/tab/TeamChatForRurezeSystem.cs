using CorvaneModules.Foundation;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamChatForRureze;

/// <param name="chat">The team chat as kept on the device.</param>
/// <param name="viewChatState">Whether the chat shows, and what holds its list still.</param>
/// <param name="chatFilterRegistry">Where the team help adds its filters.</param>
/// <param name="chatMessageProviderRegistry">Where the team help's request kinds give the chat their rows.</param>
/// <param name="generalHelpRequestProviderRegistry">The kinds of help offered by the chat's Request button.</param>
/// <param name="chatContentButtonControllerFactoryRegistry">What brings the buttons below the chat to life.</param>
/// <param name="teamChatTutorialRegistry">The tutorials of the team help's request rows.</param>
public sealed record TeamChatForRurezeSystem(
    IChat chat,
    IViewChatState viewChatState,
    IChatFilterRegistry chatFilterRegistry,
    IChatMessageProviderRegistry chatMessageProviderRegistry,
    IGeneralHelpRequestProviderRegistry generalHelpRequestProviderRegistry,
    IChatContentButtonControllerFactoryRegistry chatContentButtonControllerFactoryRegistry,
    ITeamChatTutorialRegistry teamChatTutorialRegistry
) : ISystem;
