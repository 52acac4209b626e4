using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

public interface IGachaRewardsWidget
{
    GachaRewardsColumn ColumnTemplate { get; }
    UIListPanel ScrollContainer { get; }
}

/// <summary>A sideways strip of everything a gacha view gives: each pet, each outfit, then the items two to a column.</summary>
public sealed class GachaRewardsWidget : Component, IGachaRewardsWidget
{
    [Authored, Required]
    private UIListPanel scrollContainer = null!;

    [Authored, Required]
    private GachaRewardsColumn column = null!;

    public GachaRewardsColumn ColumnTemplate => column;

    public UIListPanel ScrollContainer => scrollContainer;
}

/// <summary>One column of the gacha's reward strip: a prize model with its name, or one or two items.</summary>
public sealed class GachaRewardsColumn : RewardStripColumn;

public sealed class GachaInventoryItemReward : RewardStripItem;

public sealed class GachaSpecialItemReward : RewardStripSpecialItem;
