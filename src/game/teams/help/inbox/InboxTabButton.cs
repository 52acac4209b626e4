/*
 * Shows or hides the mark for new items on the inbox's tab button by switching one scene object.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxTabButton"/>
[Authored]
public sealed class InboxTabButton : TabButton, IInboxTabButton
{
    public SceneObject newMessagesPivot = null!;

    public void ShowNewItemIndicator() => newMessagesPivot.SetActive(true);

    public void HideNewItemIndicator() => newMessagesPivot.SetActive(false);
}
