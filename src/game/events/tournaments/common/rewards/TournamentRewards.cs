namespace CorvaneModules.Tournaments;

/// <summary>The rewards of a final rank.</summary>
public interface ITournamentRankReward
{
    List<ItemAmount> GetRankRewards(int rank);

    /// <summary><see cref="int.MaxValue"/> when no range holds the rank.</summary>
    int GetRankRewardIndex(int rank);

    int GetMaximumRankToGetReward();

    /// <summary>The table as it stands now, for reading the rewards of many ranks at once.</summary>
    ITournamentRankReward GetTable();
}

/// <summary>Rank ranges with their rewards, and default rewards for every other rank.</summary>
/// <remarks>Sorts the given list of ranges in place, smallest minimum rank first.</remarks>
public sealed class TournamentRewards(List<TournamentRankReward> rankRewards, List<ItemAmount> defaultRewards)
    : ITournamentRankReward
{
    private readonly List<TournamentRankReward> ranges = SortedInPlace(rankRewards);

    public List<ItemAmount> GetRankRewards(int rank) =>
        GetRankRewardIndex(rank) is var index && index < ranges.Count ? ranges[index].Rewards : defaultRewards;

    public int GetRankRewardIndex(int rank)
    {
        var index = ranges.FindIndex(range => range.MinimumRank <= rank && rank <= range.MaximumRank);
        return index < 0 ? int.MaxValue : index;
    }

    public int GetMaximumRankToGetReward() => ranges.Count == 0 ? 0 : ranges.Max(range => range.MaximumRank);

    public ITournamentRankReward GetTable() => this;

    private static List<TournamentRankReward> SortedInPlace(List<TournamentRankReward> ranges)
    {
        ranges.Sort((a, b) => a.MinimumRank - b.MinimumRank);
        return ranges;
    }

    public static TournamentRewards CreateFromConfigWithRankRewards(
        ITournamentWithRankRewards config,
        ITournamentWithRankRewards? metaData
    ) =>
        new(
            metaData?.RankRewards is { Count: > 0 } ownRanks ? ownRanks : config.RankRewards ?? [],
            metaData?.DefaultRewards is { Count: > 0 } ownDefaults ? ownDefaults : config.DefaultRewards ?? []
        );

    public static TournamentRewards CreateFromConfigWithTier(
        int tier,
        ITournamentWithLeagueTiersConfig config,
        ITournamentWithLeagueTiersMetaData? metaData
    )
    {
        var tiers = metaData?.Tiers is { Count: > 0 } own ? own : config.Tiers;
        var ranks = tiers.Count == 0 ? [] : tiers[Math.Clamp(tier, 0, tiers.Count - 1)].RankRewards;
        return new(
            ranks,
            metaData?.DefaultRewards is { Count: > 0 } ownDefaults ? ownDefaults : config.DefaultRewards ?? []
        );
    }
}
