namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The inbox's tab, with a red mark while something waits unread.</summary>
public interface IInboxTabButton
{
    void ShowNewItemIndicator();

    void HideNewItemIndicator();
}
