/*
 * Redraws the tab's mark on each change of the inbox's state and whenever the tab turns active or
 * inactive. Setup subscribes to the inbox and TearDown unsubscribes, so the two must be called in
 * pairs, or the inbox would keep calling a discarded button.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The inbox's tab, whose mark follows the inbox's unread items.</summary>
public sealed class InboxTabButtonController(ITabButtonProvider tabButtonProvider, IInbox inbox)
    : TabButtonController(tabButtonProvider)
{
    public const string INBOX = "INBOX";

    public override string Identifier => INBOX;

    /// <summary>
    /// Null if the tab's button is not an inbox button; UpdateBadge then does nothing.
    /// </summary>
    private IInboxTabButton? Button => TabButton as IInboxTabButton;

    public override void Setup()
    {
        base.Setup();
        inbox.StateChanged += UpdateBadge;
        // The tab starts inactive, which also draws the mark for the first time.
        SetInactive();
    }

    public override void TearDown()
    {
        base.TearDown();
        inbox.StateChanged -= UpdateBadge;
    }

    public override void SetActive()
    {
        base.SetActive();
        UpdateBadge();
    }

    public override void SetInactive()
    {
        base.SetInactive();
        UpdateBadge();
    }

    private void UpdateBadge()
    {
        if (inbox.HasUnreadItems())
            Button?.ShowNewItemIndicator();
        else
            Button?.HideNewItemIndicator();
    }
}
