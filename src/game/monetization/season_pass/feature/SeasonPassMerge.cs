namespace CorvaneModules.SeasonPass;

/// <summary>Joins the device's and the cloud's copies so that no progress of either installation is lost.</summary>
public static class SeasonPassMerge
{
    public static void MergeInstances(
        SeasonPassInstanceCustomData toMerge,
        SeasonPassInstanceCustomData current,
        SeasonPassInstanceCustomData cloud
    )
    {
        toMerge.AccumulatedPoints = Math.Max(current.AccumulatedPoints, cloud.AccumulatedPoints);
        toMerge.FreeRewardsStagesCollected = Union(
            current.FreeRewardsStagesCollected,
            cloud.FreeRewardsStagesCollected
        );
        toMerge.PremiumRewardsStagesCollected = Union(
            current.PremiumRewardsStagesCollected,
            cloud.PremiumRewardsStagesCollected
        );
        toMerge.SeasonPassPurchased = current.SeasonPassPurchased || cloud.SeasonPassPurchased;
        toMerge.AboutToEndViewShownTimestamp =
            current.AboutToEndViewShownTimestamp > cloud.AboutToEndViewShownTimestamp
                ? current.AboutToEndViewShownTimestamp
                : cloud.AboutToEndViewShownTimestamp;
        toMerge.HasSeenIntroView = current.HasSeenIntroView || cloud.HasSeenIntroView;
        toMerge.NumberOfTimesAboutToEndReminderShown = Math.Max(
            current.NumberOfTimesAboutToEndReminderShown,
            cloud.NumberOfTimesAboutToEndReminderShown
        );
        // Keeping the larger stops a targeted reminder that either installation showed from coming again.
        toMerge.HighestStageReminderShownFor = Math.Max(
            current.HighestStageReminderShownFor,
            cloud.HighestStageReminderShownFor
        );
        toMerge.MainViewShownForCurrentFeatureInstance =
            current.MainViewShownForCurrentFeatureInstance || cloud.MainViewShownForCurrentFeatureInstance;
    }

    /// <summary>
    /// Unclaimed rewards by season: a season known to one copy only is kept as it is; a season known to both keeps the
    /// device's copy, which the device recomputes from its own (merged) progress at its next change.
    /// </summary>
    public static void MergeTypes(
        SeasonPassTypeCustomData toMerge,
        SeasonPassTypeCustomData current,
        SeasonPassTypeCustomData cloud
    )
    {
        var merged = new Dictionary<string, SeasonPassUnclaimedRewardsData>(StringComparer.Ordinal);
        foreach (var (season, rewards) in cloud.UnclaimedRewardsPerSeason ?? [])
            if (rewards is not null)
                merged[season] = Copy(rewards);
        foreach (var (season, rewards) in current.UnclaimedRewardsPerSeason ?? [])
            if (rewards is not null)
                merged[season] = Copy(rewards);
        toMerge.UnclaimedRewardsPerSeason = merged;
        // A pass owed by either copy stays owed until either has given it: given is kept from both.
        List<string> granted = [.. (current.GrantedTickets ?? []).Concat(cloud.GrantedTickets ?? []).Distinct()];
        toMerge.GrantedTickets = granted;
        toMerge.OwedTickets =
        [
            .. (current.OwedTickets ?? [])
                .Concat(cloud.OwedTickets ?? [])
                .Where(ticket => ticket is not null && !granted.Contains(ticket.Id))
                .DistinctBy(ticket => ticket.Id),
        ];
    }

    private static SeasonPassUnclaimedRewardsData Copy(SeasonPassUnclaimedRewardsData rewards) =>
        new(rewards.UnclaimedFreeRewards ?? [], rewards.UnclaimedPremiumRewards ?? []);

    private static List<int> Union(List<int>? current, List<int>? cloud)
    {
        List<int> merged = [.. current ?? []];
        foreach (var stage in cloud ?? [])
            if (!merged.Contains(stage))
                merged.Add(stage);
        return merged;
    }
}
