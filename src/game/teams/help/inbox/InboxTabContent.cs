/*
 * Switches the inbox's tab between its list and an information text, hiding one whenever it shows
 * the other.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxTabContent"/>
[Authored]
public sealed class InboxTabContent : TabContentWithListBase, IInboxTabContent
{
    public SceneObject listPivot = null!;

    public SceneObject infoPivot = null!;

    public UILabel infoLabel = null!;

    public void ShowInboxInfo(string infoText)
    {
        listPivot.SetActive(false);
        infoPivot.SetActive(true);
        infoLabel.text = infoText;
    }

    /// <summary>
    /// The label keeps its old text while hidden; ShowInboxInfo sets it again before it is next
    /// needed.
    /// </summary>
    public void ShowInboxItems()
    {
        infoPivot.SetActive(false);
        listPivot.SetActive(true);
    }
}
