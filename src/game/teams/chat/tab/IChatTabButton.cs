using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The chat's tab: who is online, and a mark for new lines.</summary>
public interface IChatTabButton : ITabButton
{
    void SetOnlineCount(int online, int memberCount);

    void ShowNewMessageIndicator();

    void HideNewMessageIndicator();
}
