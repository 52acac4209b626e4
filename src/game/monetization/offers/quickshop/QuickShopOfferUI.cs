/*
 * Picks one of the template's reward layouts from the kinds of item an offer gives, then has that
 * layout draw the rewards. The widget passes its reward list here. The reward information provider
 * answers three yes-or-no questions about the list, and Choose turns the answers into a layout.
 */
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>The widget's four reward layouts, of which the offer's mix of items shows one.</summary>
[Authored]
public sealed class QuickShopOfferUI : Component
{
    private RewardLayout rewardLayoutBoosterAndCoins = null!;

    private RewardLayout rewardLayoutBoostersOnly = null!;

    private RewardLayout rewardLayoutCoinsOnly = null!;

    private RewardLayout rewardLayoutFeatureSpecificItemsOnly = null!;

    /// <summary>Without the automatic layout every layout stays hidden and the template's own drawing shows.</summary>
    public void SetRewardContent(
        List<ItemAmount> rewards,
        IRewardInformationProvider provider,
        bool usesAutomaticLayout
    )
    {
        RewardLayout[] all =
        [
            rewardLayoutBoosterAndCoins,
            rewardLayoutBoostersOnly,
            rewardLayoutCoinsOnly,
            rewardLayoutFeatureSpecificItemsOnly,
        ];
        // Hiding everything first means a repeated call leaves no layout from the previous offer
        // showing.
        foreach (var layout in all)
            layout.SceneObject.SetActive(false);
        if (!usesAutomaticLayout)
            return;
        var chosen = Choose(
            provider.AnyBoosterItems(rewards),
            provider.AnyCoinItem(rewards),
            provider.AnyFeatureSpecificItem(rewards)
        );
        chosen.SceneObject.SetActive(true);
        chosen.DoLayout(rewards, provider);
    }

    /// <summary>
    /// Boosters decide first, then feature-specific items. Coins with a feature-specific item and
    /// no booster give the feature-specific layout, and a list with none of the three kinds falls
    /// to the coins layout.
    /// </summary>
    private RewardLayout Choose(bool boosters, bool coins, bool featureSpecific) =>
        (boosters, coins, featureSpecific) switch
        {
            (true, true, _) => rewardLayoutBoosterAndCoins,
            (true, false, _) => rewardLayoutBoostersOnly,
            (false, _, true) => rewardLayoutFeatureSpecificItemsOnly,
            _ => rewardLayoutCoinsOnly,
        };
}
