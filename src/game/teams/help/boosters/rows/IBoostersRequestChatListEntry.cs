namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>What both booster rows show: the boosters asked for and the bar with its tier markers.</summary>
public interface IBoostersRequestChatListEntry
{
    void SetBoosters(List<InventoryItem> items);

    BoosterRequestProgressBarWidget GetProgressBarWidget();
}
