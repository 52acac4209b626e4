using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

public interface IGachaRewardsWidget : IRewardStripWidget<GachaRewardsColumn>;

/// <summary>A sideways strip of everything a gacha view gives: each pet, each outfit, then the items two to a column.</summary>
[Authored]
public sealed class GachaRewardsWidget : RewardStripWidget<GachaRewardsColumn>, IGachaRewardsWidget
{
    private GachaRewardsColumn column = null!;

    public override GachaRewardsColumn ColumnTemplate => column;
}
