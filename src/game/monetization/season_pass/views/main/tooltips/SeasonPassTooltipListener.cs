using CorvaneModules.Tooltips;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassTooltipListener
{
    void SetRewards(List<SeasonPassRewardsConfig> rewards);

    void OnTooltipShown(SeasonPassRewardsCategoryEnum category, SeasonPassMainViewRewardProperties rewardProperties);
}

/// <summary>
/// Reports each opened tooltip of the main view to the game's tooltip listener: which of its row's tooltips it is,
/// counted from 1 in stage order over the stages that have one, out of how many, and what kind of rewards it shows.
/// </summary>
public sealed class SeasonPassTooltipListener(
    ISeasonPassFeatureHandler featureHandler,
    ISeasonPassActivation activation,
    ISeasonPassTooltipUtility tooltipUtility,
    ITooltipListener tooltipListener
) : ISeasonPassTooltipListener
{
    private List<SeasonPassRewardsConfig> rewards = [];

    public void SetRewards(List<SeasonPassRewardsConfig> rewards) => this.rewards = rewards;

    public void OnTooltipShown(
        SeasonPassRewardsCategoryEnum category,
        SeasonPassMainViewRewardProperties rewardProperties
    )
    {
        var shown = rewardProperties.Rewards;
        var withTooltip = rewards.Where(entry => tooltipUtility.HasTooltip(RewardsOf(entry, category))).ToList();
        var position = rewards.FindIndex(entry => ReferenceEquals(entry, shown));
        var index = position < 0 ? -1 : withTooltip.Count(entry => rewards.IndexOf(entry) < position);
        tooltipListener.TooltipShown(
            new TooltipShownDTO
            {
                FeatureType = featureHandler.FeatureType,
                RewardID = index + 1,
                RewardQuantity = withTooltip.Count,
                SubFeatureName = category.ToString(),
                FeatureInstanceID = activation.FeatureID,
                RewardContext = tooltipUtility.GetTooltipCategory(RewardsOf(shown, category)),
            }
        );
    }

    public static List<SeasonPassItemRewardData> RewardsOf(
        SeasonPassRewardsConfig entry,
        SeasonPassRewardsCategoryEnum category
    ) => (category == SeasonPassRewardsCategoryEnum.Premium ? entry.PremiumRewards : entry.FreeRewards) ?? [];
}
