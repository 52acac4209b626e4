using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The chat's list with the line to write below it and a spinner while it synchronises.</summary>
public interface IChatTabContent : ITabContentWithList
{
    ChatMessageButton MessageButton { get; }

    void ShowSynchronizationSpinner();

    void HideSynchronizationSpinner();
}
