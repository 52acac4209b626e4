using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A kind of help by its message type: the controllers of the player's own request row and of a teammate's.</summary>
public abstract class HelpRequestRows(
    ChatMessageType type,
    Func<IListEntryWidgetController<IChatMessage>> mine,
    Func<IListEntryWidgetController<IChatMessage>> other
) : IChatMessageProvider
{
    public bool DoesSupportMessageOfType(ChatMessageType messageType) => messageType == type;

    public IListEntryWidgetController<IChatMessage> CreateMyRequestListEntryController() => mine();

    public IListEntryWidgetController<IChatMessage> CreateOtherRequestListEntryController() => other();
}
