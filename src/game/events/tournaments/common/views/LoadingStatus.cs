namespace CorvaneModules.Tournaments;

/// <summary>Where a tournament screen's request stands.</summary>
public enum LoadingStatus
{
    Loading = 0,
    Error = 1,
    Loaded = 2,
}

/// <summary>What a tournament screen was loading, which chooses its error text.</summary>
public enum LoadingType
{
    Leaderboard = 0,
    Reward = 1,
}
