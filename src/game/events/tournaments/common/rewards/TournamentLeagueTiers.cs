using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Tournaments;

/// <summary>The player's league tier, how a final rank moves it, and what the rank earns in it.</summary>
public interface ITournamentLeagueTiers
{
    int CurrentTier { get; }

    int NumberOfTiers { get; }

    LeagueSegment GetSegmentForRank(int rank);

    TournamentLeagueTierConfig GetCurrentTierConfig();

    void ResolveTier(int rankAtTournamentEnd);

    List<ItemAmount> GetRewardsForTierRank(int rankAtTournamentEnd);
}

/// <inheritdoc cref="ITournamentLeagueTiers"/>
/// <remarks>The tables are read afresh at every call, so that a new configuration or instance counts at once.</remarks>
public sealed class TournamentLeagueTiers(
    IConfigGetter<ITournamentWithLeagueTiersConfig> config,
    ITierPersistedState state,
    ITournamentLeagueTiersMetaDataProvider metaData
) : ITournamentLeagueTiers
{
    private List<TournamentLeagueTierConfig> Tiers =>
        metaData.GetMetaData()?.Tiers is { Count: > 0 } own ? own : config.Get().Tiers;

    /// <summary>A stored tier beyond a shortened list is the top one.</summary>
    public int CurrentTier => Math.Clamp(state.GetTier(), 0, Math.Max(0, NumberOfTiers - 1));

    public int NumberOfTiers => Tiers.Count;

    public TournamentLeagueTierConfig GetCurrentTierConfig() => Tiers[CurrentTier];

    /// <remarks>A board without the player's row gives no rank (-1), which moves no one: below every promotion
    /// threshold as it is, it would otherwise promote. Without tiers every rank stays. The tables are read once, as a
    /// board asks this of each of its rows.</remarks>
    public LeagueSegment GetSegmentForRank(int rank)
    {
        var tiers = Tiers;
        if (rank < 1 || tiers.Count == 0)
            return LeagueSegment.Remain;
        var current = Math.Clamp(state.GetTier(), 0, tiers.Count - 1);
        var tier = tiers[current];
        if (rank <= tier.ThresholdForPromotion && current < tiers.Count - 1)
            return LeagueSegment.Promoted;
        if (current > 0 && rank >= tier.ThresholdForDemotion)
            return LeagueSegment.Demoted;
        return LeagueSegment.Remain;
    }

    public void ResolveTier(int rankAtTournamentEnd)
    {
        switch (GetSegmentForRank(rankAtTournamentEnd))
        {
            case LeagueSegment.Promoted:
                state.SetTier(CurrentTier + 1);
                break;
            case LeagueSegment.Demoted:
                state.SetTier(CurrentTier - 1);
                break;
        }
    }

    public List<ItemAmount> GetRewardsForTierRank(int rankAtTournamentEnd)
    {
        foreach (var range in GetCurrentTierConfig().RankRewards)
            if (range.MinimumRank <= rankAtTournamentEnd && rankAtTournamentEnd <= range.MaximumRank)
                return range.Rewards;
        return metaData.GetMetaData() is { DefaultRewards: { } own } ? own : config.Get().DefaultRewards ?? [];
    }
}
