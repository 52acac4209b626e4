using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>A teammate's booster request row, with the button that helps it.</summary>
public sealed class OtherBoostersRequestChatListEntry : OtherRequestChatListEntry, IBoostersRequestChatListEntry
{
    private CommonBoosterRequestWidget Common => Require<CommonBoosterRequestWidget>();

    public void SetBoosters(List<InventoryItem> items) => Common.GetItemRequestIconWidget().SetItems(items);

    public BoosterRequestProgressBarWidget GetProgressBarWidget() => Common.GetProgressBarWidget();
}
