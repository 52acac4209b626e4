/*
 * Adds the boosters' picture and the bar to the player's own request row by forwarding both calls
 * to the common widget, which it requires as a component.
 */
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The player's own booster request row.</summary>
public sealed class MyBoostersRequestChatListEntry : MyRequestChatListEntry, IMyBoostersRequestChatListEntry
{
    private CommonBoosterRequestWidget Common => Require<CommonBoosterRequestWidget>();

    public void SetBoosters(List<InventoryItem> items) => Common.GetItemRequestIconWidget().SetItems(items);

    public BoosterRequestProgressBarWidget GetProgressBarWidget() => Common.GetProgressBarWidget();
}
