using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A kind of request line of the team help: the rows of the player's own request and of a teammate's.</summary>
public interface IChatMessageProvider
{
    bool DoesSupportMessageOfType(ChatMessageType messageType);

    IListEntryWidgetController<IChatMessage> CreateMyRequestListEntryController();

    IListEntryWidgetController<IChatMessage> CreateOtherRequestListEntryController();
}
