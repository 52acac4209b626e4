using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The boosters choice of the request selector, with the pictures of the boosters asked for.</summary>
public sealed class RequestBoostersSelectButton : RequestSelectButton
{
    [Authored]
    public ItemRequestIconWidget? iconWidget;

    public void SetBoosters(List<InventoryItem> boosters) => iconWidget?.SetItems(boosters);
}
