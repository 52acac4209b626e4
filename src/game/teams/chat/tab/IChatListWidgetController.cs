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

    /// <summary>
    /// Shows the lines. When they are the lines already listed, in their order, each row is redrawn where it stands and
    /// the list does not move; otherwise the rows are placed again and the list stays where the player left it, unless
    /// a new line came at the bottom or <paramref name="toBottom"/> asks for the bottom.
    /// </summary>
    void ShowMessages(List<IChatMessage> messages, bool toBottom);

    /// <summary>Scrolls the message's row into view; nothing when the list has no row for it.</summary>
    void JumpToMessage(IChatMessage message);

    IListEntryWidget<IChatMessage>? GetListEntryForMessage(IChatMessage message);
}
