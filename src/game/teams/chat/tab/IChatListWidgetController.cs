using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The chat's list, which holds back a refresh while the player has scrolled up.</summary>
public interface IChatListWidgetController : IListWidgetController<IChatMessage>, IChatRefreshBlocker
{
    /// <summary>A request row has finished a claim or a help.</summary>
    event Action InteractionFinished;

    void JumpToBottom();

    /// <summary>Scrolls the message's row into view; nothing when the list has no row for it.</summary>
    void JumpToMessage(IChatMessage message);

    IListEntryWidget<IChatMessage>? GetListEntryForMessage(IChatMessage message);
}
