using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardsWidget : IRewardStripWidget<SeasonPassRewardsColumnTemplate>;

/// <summary>A strip of reward columns: each pet, each outfit, then the items two to a column.</summary>
[Authored]
public sealed class SeasonPassRewardsWidget
    : RewardStripWidget<SeasonPassRewardsColumnTemplate>,
        ISeasonPassRewardsWidget
{
    private SeasonPassRewardsColumnTemplate columnTemplate = null!;

    public override SeasonPassRewardsColumnTemplate ColumnTemplate => columnTemplate;
}
