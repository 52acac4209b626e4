using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The boosters choice of the request selector, with the pictures of the boosters asked for.</summary>
[Authored]
public sealed class RequestBoostersSelectButton : RequestSelectButton
{
    public ItemRequestIconWidget? iconWidget;

    public void SetBoosters(List<InventoryItem> boosters) => iconWidget?.SetItems(boosters);
}
