/*
 * Checks which reward cells offer a tooltip, how that tooltip is categorised and what is reported
 * when it opens. Utility builds the class under test on fakes that know one pet, the "Wardrobe."
 * prefix and one prize without a name, and Rewards turns short strings into reward items. The
 * listener test gives its track to SetRewards first, because a reported place is counted within
 * that list.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.SeasonPass;
using CorvaneModules.Tooltips;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>Which cells of the track have a tooltip, and what an opened one reports.</summary>
public sealed class SeasonPassTooltipTests : FreshStaticState
{
    /// <summary>
    /// Two items give "Other" whatever they are, and a single ordinary item gives no tooltip. A
    /// single special item needs a name, and its category then depends on who knows it: the pet
    /// database, the wardrobe prefix, or neither, as with Lantern, which has a tooltip but an empty
    /// category.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Coin" }, false, "")]
    [InlineData(new[] { "Coin", "BoosterRocket" }, true, "Other")]
    [InlineData(new[] { "*Hedgehog" }, true, "Pet")]
    [InlineData(new[] { "*Wardrobe.Wren.Festival" }, true, "Wardrobe")]
    [InlineData(new[] { "*Lantern" }, true, "")]
    // A prize whose provider has no name for it shows no tooltip.
    [InlineData(new[] { "*Nameless" }, false, "")]
    [InlineData(new string[0], false, "")]
    public void ACellHasATooltipForSeveralItemsOrANamedPrize(string[] items, bool hasTooltip, string category)
    {
        var utility = Utility();
        var rewards = Rewards(items);
        Assert.Equal(hasTooltip, utility.HasTooltip(rewards));
        Assert.Equal(category, utility.GetTooltipCategory(rewards));
    }

    [Fact]
    public void AnOpenedTooltipReportsItsPlaceAmongItsRowsTooltips()
    {
        List<TooltipShownDTO> reported = [];
        var listener = new SeasonPassTooltipListener(
            Fake<ISeasonPassFeatureHandler>.Of(new() { ["FeatureType"] = _ => "season-pass" }),
            Fake<ISeasonPassActivation>.Of(new() { ["FeatureID"] = _ => "spring" }),
            Utility(),
            Fake<ITooltipListener>.Of(
                new()
                {
                    ["TooltipShown"] = args =>
                    {
                        // Keeps the reports in call order, which the comparison below relies on.
                        reported.Add((TooltipShownDTO)args![0]!);
                        return null;
                    },
                }
            )
        );
        // Premium tooltips at stages 2, 5 and 9; the free row has one at stage 5 only.
        var track = Enumerable
            .Range(1, 10)
            .Select(stage => new SeasonPassRewardsConfig
            {
                Stage = stage,
                PremiumRewards = stage is 2 or 5 or 9 ? Rewards(["Coin", "BoosterBomb"]) : Rewards(["Coin"]),
                FreeRewards = stage == 5 ? Rewards(["*Hedgehog"]) : Rewards(["Coin"]),
            })
            .ToList();
        listener.SetRewards(track);

        // track[4] is stage 5. Its premium tooltip is the second of those at stages 2, 5 and 9,
        // hence (2, 3); in the free row it is the only one, hence (1, 1).
        listener.OnTooltipShown(SeasonPassRewardsCategoryEnum.Premium, Properties(track[4]));
        listener.OnTooltipShown(SeasonPassRewardsCategoryEnum.Free, Properties(track[4]));
        // Has the same stage number but is a new object, so its place is 0 while the row's total
        // of 3 is still reported.
        listener.OnTooltipShown(SeasonPassRewardsCategoryEnum.Premium, Properties(new() { Stage = 5 }));

        Assert.Equal(
            [
                (2, 3, "Premium", "Other"),
                (1, 1, "Free", "Pet"),
                // A stage entry that is not the list's own is found by identity only.
                (0, 3, "Premium", ""),
            ],
            reported.Select(dto => (dto.RewardID, dto.RewardQuantity, dto.SubFeatureName, dto.RewardContext))
        );
        // Both ids come from the fakes above, the type from the handler and the instance from the
        // activation, and must be in each report, even the one without a place.
        Assert.All(reported, dto => Assert.Equal(("season-pass", "spring"), (dto.FeatureType, dto.FeatureInstanceID)));
    }

    /// <summary>
    /// Only the entry varies between the calls; the other arguments are fixed.
    /// </summary>
    private static SeasonPassMainViewRewardProperties Properties(SeasonPassRewardsConfig entry) =>
        new(entry, 0, false, false, false, false, [], 10);

    /// <summary>A leading "*" makes the item special.</summary>
    private static List<SeasonPassItemRewardData> Rewards(string[] items) =>
        [
            .. items.Select(item =>
                item.StartsWith('*')
                    ? new SeasonPassItemRewardData { SpecialItemId = item[1..], Amount = 1 }
                    : new SeasonPassItemRewardData { ItemId = item, Amount = 5 }
            ),
        ];

    private static SeasonPassTooltipUtility Utility()
    {
        // Each id but "Nameless" gets a name, so the empty name is the one thing that denies that
        // prize its tooltip.
        var names = Fake<IConsecutiveOffersPrizeAssetProvider>.Of(
            new() { ["GetLocalizedPrizeLongName"] = args => (string)args![0]! == "Nameless" ? "" : "A prize" }
        );
        // The pet list holds only Hedgehog and the item check accepts only the "Wardrobe." prefix,
        // so no id in the cases falls into both categories.
        return new(
            Fake<IPetDatabase>.Of(new() { ["GetAllPetTypes"] = _ => new List<string> { "Hedgehog" } }),
            Fake<IConsecutiveOffersPrizeAssetProviders>.Of(new() { ["Get"] = _ => names }),
            Fake<ISupportedGameItems>.Of(
                new()
                {
                    ["IsItemSupported"] = args =>
                        ((GameItem)args![0]!).ItemId.StartsWith("Wardrobe.", StringComparison.Ordinal),
                }
            )
        );
    }
}
