using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Gives the chat its booster rows.</summary>
public sealed class ChatMessageProvider(WidgetControllersFactory widgetControllersFactory) : IChatMessageProvider
{
    public bool DoesSupportMessageOfType(ChatMessageType messageType) => messageType == ChatMessageType.BoosterRequest;

    public IListEntryWidgetController<IChatMessage> CreateMyRequestListEntryController() =>
        widgetControllersFactory.CreateMyBoosterRequestChatListEntryController();

    public IListEntryWidgetController<IChatMessage> CreateOtherRequestListEntryController() =>
        widgetControllersFactory.CreateOtherBoosterRequestChatListEntryController();
}
