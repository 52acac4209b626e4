using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Gives the chat its booster rows.</summary>
public sealed class ChatMessageProvider(WidgetControllersFactory widgetControllersFactory)
    : HelpRequestRows(
        ChatMessageType.BoosterRequest,
        widgetControllersFactory.CreateMyBoosterRequestChatListEntryController,
        widgetControllersFactory.CreateOtherBoosterRequestChatListEntryController
    );
