using CorvaneModules.Inbox;

namespace CorvaneModules.TeamTabs;

/// <summary>
/// A member without lives opens the team screen on the inbox, when a teammate's life waits there, instead of the chat.
/// </summary>
public sealed class InitialTabSelector(IInventoryManager inventoryManager, IInboxItemProvider inboxItemProvider)
    : IInitialTabSelector
{
    public const string Chat = "CHAT";
    public const string Inbox = "INBOX";
    private const string LifeItemType = "life";

    public string GetTabIdentifier(ITabSetWidget tabWidget)
    {
        if (tabWidget.GetDefaultContentIdentifier() != Chat)
            return "";
        var waitingLife = inboxItemProvider.GetInboxItems()?.Any(item => item.ItemType == LifeItemType) ?? false;
        return inventoryManager.Lives == 0 && waitingLife ? Inbox : "";
    }
}
