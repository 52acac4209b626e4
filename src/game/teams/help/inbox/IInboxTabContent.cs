using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The inbox's tab: its list, or a word on what will come here while it is empty.</summary>
public interface IInboxTabContent : ITabContentWithList
{
    void ShowInboxInfo(string infoText);

    void ShowInboxItems();
}
