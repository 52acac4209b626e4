using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardsWidget : IRewardStripWidget<SeasonPassRewardsColumnTemplate>;

/// <summary>A strip of reward columns: each pet, each outfit, then the items two to a column.</summary>
public sealed class SeasonPassRewardsWidget
    : RewardStripWidget<SeasonPassRewardsColumnTemplate>,
        ISeasonPassRewardsWidget
{
    [Authored, Required]
    private SeasonPassRewardsColumnTemplate columnTemplate = null!;

    public override SeasonPassRewardsColumnTemplate ColumnTemplate => columnTemplate;
}

/// <summary>One column of the season's strips: a prize model with its name, or one or two items.</summary>
public sealed class SeasonPassRewardsColumnTemplate : RewardStripColumn;

public sealed class SeasonPassInventoryItemRewardTemplate : RewardStripItem;

public sealed class SeasonPassSpecialItemRewardTemplate : RewardStripSpecialItem;
