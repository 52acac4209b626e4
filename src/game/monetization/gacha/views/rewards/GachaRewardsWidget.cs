using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

public interface IGachaRewardsWidget : IRewardStripWidget<GachaRewardsColumn>;

/// <summary>A sideways strip of everything a gacha view gives: each pet, each outfit, then the items two to a column.</summary>
public sealed class GachaRewardsWidget : RewardStripWidget<GachaRewardsColumn>, IGachaRewardsWidget
{
    [Authored, Required]
    private GachaRewardsColumn column = null!;

    public override GachaRewardsColumn ColumnTemplate => column;
}

/// <summary>One column of the gacha's reward strip: a prize model with its name, or one or two items.</summary>
public sealed class GachaRewardsColumn : RewardStripColumn;

public sealed class GachaInventoryItemReward : RewardStripItem;

public sealed class GachaSpecialItemReward : RewardStripSpecialItem;
