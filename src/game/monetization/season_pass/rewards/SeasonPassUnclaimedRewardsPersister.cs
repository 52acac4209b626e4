/*
 * Works out which rewards of the running season the player has reached but not yet claimed, and
 * stores them under the season's id so that they can still be read once another season runs.
 * Recompute rebuilds the running season's entry from the points, the bought flag and the collected
 * stages; the constructor hooks it to the events that change any of these. The stored lists are
 * then read by season, for past seasons together, or for the current one, either as they are or
 * summed per item. The preview of what buying the pass would bring is worked out from the metadata
 * instead.
 */
using CorvaneModules.UserSettings;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassUnclaimedRewardsPersister
{
    List<SeasonPassItemRewardData> GetUnclaimedRewards(string seasonId, SeasonPassRewardsCategoryEnum category);
    List<SeasonPassItemRewardData> GetAllPreviousUnclaimedRewards();
    List<SeasonPassItemRewardData> GetAllUnclaimedRewardsForCurrentPass();
    List<SeasonPassItemRewardData> GetAllUnclaimedPremiumRewardsForCurrentPassAggregated();
    List<SeasonPassItemRewardData> GetAllUnclaimedFreeRewardsForCurrentPassAggregated();
    List<SeasonPassItemRewardData> GetAllUnclaimedRewardsForCurrentPassAggregated();
    List<SeasonPassItemRewardData> GetAllImmediatelyClaimablePremiumRewardsOnBuyingSeasonPass();
}

/// <summary>
/// Keeps each season's reached but unclaimed rewards in the type data. The type data is read at each use: a cloud
/// merge replaces the record, and writing into the one taken at start-up would lose every later change.
/// </summary>
public sealed class SeasonPassUnclaimedRewardsPersister : ISeasonPassUnclaimedRewardsPersister
{
    public const string RewardsPreviewId = "seasonPassRewardsPreview";

    private readonly ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider;
    private readonly ISeasonPassActivation seasonPassActivation;
    private readonly ISeasonPassProgression seasonPassProgression;
    private readonly IUserSettings userSettings;

    public SeasonPassUnclaimedRewardsPersister(
        ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
        ISeasonPassActivation seasonPassActivation,
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassRewardsController seasonPassRewardsController,
        IUserSettings userSettings
    )
    {
        this.seasonPassFeatureDataProvider = seasonPassFeatureDataProvider;
        this.seasonPassActivation = seasonPassActivation;
        this.seasonPassProgression = seasonPassProgression;
        this.userSettings = userSettings;
        // Raised by OnSeasonPassPurchased, not by RecordSeasonPassPurchased, so a pass recorded
        // ahead of its announcement does not trigger a rebuild by itself.
        seasonPassProgression.SeasonPassPurchased += Recompute;
        seasonPassProgression.SeasonPassPointsAdded += Recompute;
        // Recording a claimed stage raises no event in the progression, so the controller's event
        // serves here. It comes after the stage is recorded, which lets the rebuild leave that
        // stage out.
        seasonPassRewardsController.RewardsClaimed += (_, _) => Recompute();
        seasonPassProgression.UnclaimedRewardsClaimed += Recompute;
        // A sync can change the points or collected stages without any of the progression's
        // events, so the lists are rebuilt from what the record now holds.
        userSettings.SettingsSynced += Recompute;
    }

    /// <summary>
    /// For reading only: with no stored map this gives a new dictionary that belongs to no record,
    /// and anything written to it would be lost. Recompute therefore writes through the type data.
    /// </summary>
    private Dictionary<string, SeasonPassUnclaimedRewardsData> Map =>
        seasonPassFeatureDataProvider.SeasonPassTypeCustomData?.UnclaimedRewardsPerSeason ?? [];

    private bool Active => seasonPassActivation.FeatureEnabled() && seasonPassActivation.HasActiveFeature();

    /// <summary>
    /// An unknown season or a missing list gives an empty list. The stored list is passed on
    /// without a copy made here, so callers should treat it as read-only.
    /// </summary>
    public List<SeasonPassItemRewardData> GetUnclaimedRewards(string seasonId, SeasonPassRewardsCategoryEnum category)
    {
        if (!Map.TryGetValue(seasonId, out var rewards) || rewards is null)
            return [];
        return (
                category == SeasonPassRewardsCategoryEnum.Premium
                    ? rewards.UnclaimedPremiumRewards
                    : rewards.UnclaimedFreeRewards
            ) ?? [];
    }

    public List<SeasonPassItemRewardData> GetAllPreviousUnclaimedRewards()
    {
        // Without metadata this is null, which equals no key, so every stored season then counts
        // as previous.
        var current = seasonPassFeatureDataProvider.SeasonPassMetadata?.SeasonId;
        return
        [
            .. Map.Where(pair => pair.Key != current && pair.Value is not null)
                .SelectMany(pair =>
                    (pair.Value.UnclaimedFreeRewards ?? []).Concat(pair.Value.UnclaimedPremiumRewards ?? [])
                ),
        ];
    }

    /// <summary>
    /// Free rewards come before premium ones, which also sets the order of the summed list built
    /// from this one.
    /// </summary>
    public List<SeasonPassItemRewardData> GetAllUnclaimedRewardsForCurrentPass() =>
        CurrentSeasonId() is { } season
            ?
            [
                .. GetUnclaimedRewards(season, SeasonPassRewardsCategoryEnum.Free),
                .. GetUnclaimedRewards(season, SeasonPassRewardsCategoryEnum.Premium),
            ]
            : [];

    public List<SeasonPassItemRewardData> GetAllUnclaimedPremiumRewardsForCurrentPassAggregated() =>
        CurrentSeasonId() is { } season
            ? GetAggregatedRewardsData(GetUnclaimedRewards(season, SeasonPassRewardsCategoryEnum.Premium))
            : [];

    public List<SeasonPassItemRewardData> GetAllUnclaimedFreeRewardsForCurrentPassAggregated() =>
        CurrentSeasonId() is { } season
            ? GetAggregatedRewardsData(GetUnclaimedRewards(season, SeasonPassRewardsCategoryEnum.Free))
            : [];

    public List<SeasonPassItemRewardData> GetAllUnclaimedRewardsForCurrentPassAggregated() =>
        GetAggregatedRewardsData(GetAllUnclaimedRewardsForCurrentPass());

    /// <summary>What buying the pass now would make claimable at once, bought or not.</summary>
    public List<SeasonPassItemRewardData> GetAllImmediatelyClaimablePremiumRewardsOnBuyingSeasonPass()
    {
        // Needs an active season, as the collected stages come from its record.
        if (!Active || seasonPassActivation.GetInstanceCustomData() is not { } data)
            return [];
        var points = seasonPassProgression.GetPoints();
        return GetAggregatedRewardsData([
            .. (seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [])
                .Where(entry => entry.Points <= points && !data.PremiumRewardsStagesCollected.Contains(entry.Stage))
                .SelectMany(entry => entry.PremiumRewards ?? []),
        ]);
    }

    /// <summary>Sums amounts per special id, else per item id, in first-met order, leaving out the preview card.</summary>
    public static List<SeasonPassItemRewardData> GetAggregatedRewardsData(List<SeasonPassItemRewardData> rewards)
    {
        // Coins 50, a booster 1 and coins 100 come out as coins 150, then the booster 1. The
        // separate order list holds the sequence, since a dictionary promises none when
        // enumerated.
        var sums = new Dictionary<string, int>(StringComparer.Ordinal);
        var order = new List<string>();
        var special = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in rewards)
        {
            // The preview id is matched in any letter case, while the keys below are
            // case-sensitive.
            if (string.Equals(item.SpecialItemId, RewardsPreviewId, StringComparison.OrdinalIgnoreCase))
                continue;
            var key = item.IsSpecial ? item.SpecialItemId : item.ItemId;
            if (item.IsSpecial)
                special.Add(key);
            if (!sums.ContainsKey(key))
                order.Add(key);
            sums[key] = sums.GetValueOrDefault(key) + item.Amount;
        }
        // New entries are built rather than amounts changed in place, so the rewards passed in
        // stay as they were. They carry just the id and the summed amount.
        return
        [
            .. order.Select(key =>
                special.Contains(key)
                    ? new SeasonPassItemRewardData { SpecialItemId = key, Amount = sums[key] }
                    : new SeasonPassItemRewardData { ItemId = key, Amount = sums[key] }
            ),
        ];
    }

    /// <summary>
    /// Builds both lists from scratch, so claimed stages drop out and newly reached ones appear.
    /// With no active season it returns before touching anything, which leaves the lists of ended
    /// seasons as they were last stored.
    /// </summary>
    public void Recompute()
    {
        if (!Active || seasonPassActivation.GetInstanceCustomData() is not { } data)
            return;
        if (seasonPassFeatureDataProvider.SeasonPassMetadata is not { } metadata)
            return;
        if (seasonPassFeatureDataProvider.SeasonPassTypeCustomData is not { } typeData)
            return;
        var points = seasonPassProgression.GetPoints();
        var bought = seasonPassProgression.HasPurchasedSeasonPass();
        List<SeasonPassItemRewardData> free = [];
        List<SeasonPassItemRewardData> premium = [];
        // With 120 points and entries at 50, 100 and 150, the first two are reached. If the free
        // stage of the first is collected and the pass is not bought, the free list holds the
        // second entry's rewards and the premium list is empty.
        foreach (var entry in metadata.Rewards.Where(entry => entry.Points <= points))
        {
            if (!data.FreeRewardsStagesCollected.Contains(entry.Stage))
                free.AddRange(entry.FreeRewards ?? []);
            // Premium rewards count as unclaimed only for a buyer; buying later brings in those of
            // stages already reached, through the purchase event.
            if (bought && !data.PremiumRewardsStagesCollected.Contains(entry.Stage))
                premium.AddRange(entry.PremiumRewards ?? []);
        }
        // Created on the record itself, so that the entry written below is part of what gets
        // saved.
        typeData.UnclaimedRewardsPerSeason ??= [];
        typeData.UnclaimedRewardsPerSeason.Remove(metadata.SeasonId);
        // Only the running season's entry is replaced; those of other seasons stay.
        typeData.UnclaimedRewardsPerSeason[metadata.SeasonId] = new SeasonPassUnclaimedRewardsData(free, premium);
        userSettings.SaveLocalSettings();
    }

    /// <summary>
    /// An empty id counts as no season, so the current-pass getters return empty lists for it.
    /// </summary>
    private string? CurrentSeasonId() =>
        seasonPassFeatureDataProvider.SeasonPassMetadata?.SeasonId is { Length: > 0 } season ? season : null;
}
