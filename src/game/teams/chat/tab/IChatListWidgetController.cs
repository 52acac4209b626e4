using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The chat's list, which holds back a refresh while the player has scrolled up.</summary>
public interface IChatListWidgetController : IListWidgetController<IChatMessage>, IChatRefreshBlocker
{
    void JumpToBottom();
}
