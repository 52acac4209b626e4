using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxTabButton"/>
public sealed class InboxTabButton : TabButton, IInboxTabButton
{
    [Authored, Required]
    public SceneObject newMessagesPivot = null!;

    public void ShowNewItemIndicator() => newMessagesPivot.SetActive(true);

    public void HideNewItemIndicator() => newMessagesPivot.SetActive(false);
}
