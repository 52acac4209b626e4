namespace CorvaneModules.Tournaments;

/// <summary>A configuration with league tiers.</summary>
public interface ITournamentWithLeagueTiersConfig
{
    List<TournamentLeagueTierConfig> Tiers { get; }

    List<ItemAmount>? DefaultRewards { get; }
}

/// <summary>An instance's tiers, which replace the configured ones when there are any.</summary>
public interface ITournamentWithLeagueTiersMetaData
{
    List<TournamentLeagueTierConfig> Tiers { get; }

    List<ItemAmount>? DefaultRewards { get; }
}

public interface ITournamentWithGroupGoalsConfig
{
    List<TournamentGroupGoalConfig> GroupGoals { get; }
}

/// <summary>An instance's group goals: none unless enabled, and its own list in place of the configured one.</summary>
public interface ITournamentWithGroupGoalsMetaData
{
    bool EnableGroupGoals { get; }

    List<TournamentGroupGoalConfig> GroupGoals { get; }
}

public interface ITournamentWithRankRewards
{
    List<TournamentRankReward>? RankRewards { get; set; }

    List<ItemAmount>? DefaultRewards { get; set; }
}

/// <summary>Where the player's tier is kept.</summary>
public interface ITierPersistedState
{
    int GetTier();

    void SetTier(int value);
}

/// <summary>Where the highest claimed group goal is kept; -1 for none.</summary>
public interface IGroupGoalsPersistedState
{
    int GetHighestClaimedGroupRewardIndex();

    void SetHighestClaimedGroupRewardIndex(int value);
}

public interface ITournamentLeagueTiersMetaDataProvider
{
    ITournamentWithLeagueTiersMetaData? GetMetaData();
}

public interface IGroupGoalsMetaDataProvider
{
    ITournamentWithGroupGoalsMetaData? GetMetaData();
}
