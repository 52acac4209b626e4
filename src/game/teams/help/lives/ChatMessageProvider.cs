using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Gives the chat its rows of requests for lives.</summary>
public sealed class ChatMessageProvider(IWidgetControllersFactory widgetControllersFactory)
    : HelpRequestRows(
        ChatMessageType.LifeRequest,
        widgetControllersFactory.CreateMyLivesRequestChatListEntryController,
        widgetControllersFactory.CreateOtherLivesRequestChatListEntryController
    );
