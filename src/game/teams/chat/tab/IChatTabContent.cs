using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The chat's list with the buttons below it (the line to write, the requests) and a spinner while it synchronises.</summary>
public interface IChatTabContent : ITabContentWithList
{
    /// <summary>Every content button below the buttons' parent, inactive ones too.</summary>
    List<IChatContentButton> GetButtons();

    void LayoutButtons();

    void ShowSynchronizationSpinner();

    void HideSynchronizationSpinner();
}
