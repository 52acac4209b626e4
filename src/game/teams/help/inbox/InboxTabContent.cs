using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxTabContent"/>
public sealed class InboxTabContent : TabContentWithListBase, IInboxTabContent
{
    [Authored, Required]
    public SceneObject listPivot = null!;

    [Authored, Required]
    public SceneObject infoPivot = null!;

    [Authored, Required]
    public UILabel infoLabel = null!;

    public void ShowInboxInfo(string infoText)
    {
        listPivot.SetActive(false);
        infoPivot.SetActive(true);
        infoLabel.text = infoText;
    }

    public void ShowInboxItems()
    {
        infoPivot.SetActive(false);
        listPivot.SetActive(true);
    }
}
