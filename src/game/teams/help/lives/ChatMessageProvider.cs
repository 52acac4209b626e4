using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Gives the chat its rows of requests for lives.</summary>
public sealed class ChatMessageProvider(IWidgetControllersFactory widgetControllersFactory) : IChatMessageProvider
{
    public bool DoesSupportMessageOfType(ChatMessageType messageType) => messageType == ChatMessageType.LifeRequest;

    public IListEntryWidgetController<IChatMessage> CreateMyRequestListEntryController() =>
        widgetControllersFactory.CreateMyLivesRequestChatListEntryController();

    public IListEntryWidgetController<IChatMessage> CreateOtherRequestListEntryController() =>
        widgetControllersFactory.CreateOtherLivesRequestChatListEntryController();
}
